namespace VLGameplay;

/// <summary>One competitor, who is in the <see cref="Ranking"/> for as long as this lives.</summary>
public sealed class RankedPlayer : Component
{
    public string Name { get; private set; } = "";
    public int Points { get; private set; }
    public bool IsLocalPlayer { get; private set; }

    public void Init(string name, bool isLocalPlayer) => (Name, IsLocalPlayer, Points) = (name, isLocalPlayer, 0);

    public void ChangeName(string name) => Name = name;

    public string GetName() => Name;

    public void AddPoints(int points) => SetPoints(Points + points);

    public void SetPoints(int points)
    {
        Points = points;
        Ranking.ScoreChanged();
    }

    public void Reset() => Points = 0;

    protected override void OnCreate() => Ranking.RegisterElement(this);

    protected override void OnDestroy() => Ranking.DeregisterElement(this);
}
