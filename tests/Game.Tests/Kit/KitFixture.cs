using TowerDuelGame;

namespace Game.Tests.Kit;

/// <summary>One kit built with the default seed, shared by the tests that only read it.</summary>
public sealed class KitFixture
{
    public TowerDuelGame.Kit Kit { get; } = TowerDuelGame.Kit.Build();
}
