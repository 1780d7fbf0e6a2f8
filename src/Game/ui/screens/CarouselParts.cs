using Platform;
using Platform.UI;

namespace TowerDuelGame.Screens;

/// <summary>What a built shop pop-up hands back to the shop: the pop-up, its strip, its arrows and the item counters on its cards.</summary>
internal sealed record CarouselParts(GameObject Pop, CharacterScroller Strip, Button Left, Button Right,
    IReadOnlyDictionary<string, Label> OwnedCounts);
