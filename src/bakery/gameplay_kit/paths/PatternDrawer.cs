namespace VLGameplay;

/// <summary>Shows the straight moves of its object as lines.</summary>
public sealed class PatternDrawer : LineDrawer
{
    protected override void OnFirstFrame()
    {
        foreach (var movement in Owner.Components.OfType<PatternMovement>())
        {
            if (movement.PatternType == PatternMovement.TYPE.POSITION)
                CreateLine()?.Points = [movement.Initial, movement.End];
        }
    }
}
