/// <summary>Marks a customer, and the place in their hands where the cake goes.</summary>
public sealed class Customer : Component
{
    public required SceneObject m_cakeHolder;

    public SceneObject CakeHolder => m_cakeHolder;
}
