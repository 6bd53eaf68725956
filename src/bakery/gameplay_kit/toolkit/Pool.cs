namespace VLGameplay;

/// <summary>Idle copies of a component's template, handed out oldest first.</summary>
public sealed class Pool
{
    readonly Queue<Component> m_elements = [];
    readonly Component m_prefab;
    readonly bool m_dynamicSize;
    readonly SceneObject m_defaultParent;

    /// <param name="dynamicSize">Whether an empty pool makes another copy.</param>
    /// <param name="prefab">A template's <see cref="Template{T}.Sample"/>.</param>
    /// <param name="initialSize">How many copies are made now.</param>
    /// <param name="defaultParent">Where idle copies wait.</param>
    public Pool(bool dynamicSize, Component prefab, int initialSize, SceneObject defaultParent)
    {
        (m_dynamicSize, m_prefab, m_defaultParent) = (dynamicSize, prefab, defaultParent);
        for (var i = 0; i < initialSize; i++)
            ReturnElement(Copy());
    }

    /// <summary>Null when a fixed pool is empty, or its next copy is of another class.</summary>
    public T? GetElement<T>(SceneObject? newParent = null, bool worldPositionStays = true)
        where T : Component
    {
        if (m_elements.Count == 0 && m_dynamicSize)
            m_elements.Enqueue(Copy());
        if (!m_elements.TryPeek(out var oldest) || oldest is not T element)
            return null;

        m_elements.Dequeue();
        element.Owner.SetParent(newParent ?? m_defaultParent, worldPositionStays);
        element.Owner.IsActive = true;
        return element;
    }

    public void ReturnElement(Component element)
    {
        element.Owner.SetParent(m_defaultParent);
        m_elements.Enqueue(element);
        element.Owner.IsActive = false;
    }

    /// <summary>Destroys the idle copies, and leaves those that are out.</summary>
    public void Clear()
    {
        while (m_elements.TryDequeue(out var element))
            element.Owner.Destroy();
    }

    Component Copy()
    {
        var template = m_prefab.Owner.Template ?? throw new InvalidOperationException($"{m_prefab} has no template.");
        return template.Instantiate(m_defaultParent).Components.First(m_prefab.GetType().IsInstanceOfType);
    }
}
