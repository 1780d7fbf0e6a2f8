using TowerDuelGame.Art;

namespace Game.Tests.Kit;

/// <summary>The distant towers of the menus' landscape never peek out between the title's logo and its play button.</summary>
public sealed class MenuBackdropTowerTests(KitFixture fixture) : IClassFixture<KitFixture>
{
    /// <summary>The top edge of the title's play button on the screen: it stands 45 pixels under the middle and is 72 tall.</summary>
    private const float PlayButtonTop = 360f + 45f - 36f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_tower_top_lies_under_the_play_button_s_top_edge(int half)
    {
        var sprite = fixture.Kit.Sprite(ArtNames.MenuBackground(half));
        var tower = BackdropTheme.Sets[0].Far[1];
        float scale = sprite.WorldSize.Y / sprite.Region.Height;
        int towers = 0;
        for (int x = 0; x < sprite.Region.Width; x++)
        {
            for (int y = 0; y < sprite.Region.Height; y++)
            {
                if (sprite.Texture[sprite.Region.X + x, sprite.Region.Y + y] != tower) continue;
                towers++;
                Assert.True(y * scale >= PlayButtonTop, $"A tower of half {half} reaches up to y {y * scale} at x {x * scale}.");
                break;
            }
        }
        Assert.True(towers > 0, "The landscape has no towers at all.");
    }
}
