using Manager;

namespace Game.Tests.Combat;

/// <summary>A character that keeps the hits it takes and never dies of them, so a shot's damage can be counted.</summary>
internal sealed class StruckRole : Role
{
    public List<int> Hits { get; } = [];

    public override void SubHP(int enemyATK) => Hits.Add(enemyATK);

    protected override string SetRoleName() => Tag;
}
