namespace Frostivo.Engine;

/// <summary>Everything that an animator's clips drive, with the values that it had before they did.</summary>
sealed class Pose(IReadOnlyList<AnimatorLayer> layers)
{
    readonly Slot[] m_slots =
    [
        .. layers
            .SelectMany(layer => layer.Clips)
            .SelectMany(clip => clip.Tracks.Values, (_, track) => track.Property)
            .GroupBy(property => property.Key)
            .Select(same => new Slot(
                same.First(),
                same.Select(p => p.ReadRest()).FirstOrDefault(rest => rest.HasValue)
            )),
    ];

    public void Apply()
    {
        foreach (var slot in m_slots)
        {
            Vector4? value = null;
            for (var i = 0; i < layers.Count; i++)
                value = layers[i].Sample(slot.Property, slot.Rest, value) ?? value;

            // What no clip drives any more is put back just once, so that other code is free to move it.
            var written = value ?? (slot.IsDriven ? slot.Rest : null);
            slot.IsDriven = value.HasValue;
            if (written.HasValue)
                slot.Property.Write(written.Value);
        }
    }

    sealed record Slot(AnimatedProperty Property, Vector4? Rest)
    {
        public bool IsDriven { get; set; }
    }
}
