using TowerDuelGame.Assets;

namespace Game.Tests.Kit;

/// <summary>One kit built with the default seed, shared by the tests that only read it.</summary>
public sealed class KitFixture
{
    public TowerDuelGame.Assets.Kit Kit { get; } = TowerDuelGame.Assets.Kit.Build();
}
