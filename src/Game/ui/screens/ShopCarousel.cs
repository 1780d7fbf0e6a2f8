using System.Globalization;
using System.Numerics;
using Manager.Enums;
using Manager.UI;
using Platform;
using Platform.UI;
using TowerDuelGame.Art;

namespace TowerDuelGame.Screens;

/// <summary>
/// One pop-up of the shop window: its title, a masked strip of article cards with the chosen slot framed in
/// gold, and the arrows either side of the window that slide the strip.
/// </summary>
internal static class ShopCarousel
{
    /// <summary>Spacing of the cards: the chosen one and a neighbour either side fit in the window.</summary>
    public const float Spacing = 230f;

    private const float StripY = 50f;
    private const float ArrowX = 430f;
    private static readonly Vector2 Inset = new(680f, 400f);
    private static readonly Vector2 InsetCentre = new(0f, -8f);

    public static CarouselParts Build(Scene scene, Kit kit, Transform window, string objectName, UIName name, string title,
        IReadOnlyList<ShopArticle> articles, int firstSlot)
    {
        var windowSize = kit.Sprite(ArtNames.WindowLarge).WorldSize;
        var pop = Ui.Rect(scene, objectName, window, Vector2.Zero, windowSize).GameObject;
        pop.Tag = UIPop.PopTag;
        pop.AddComponent(new UIPop { thisUIPopName = name, thisUIParentName = UIName.UI_Win_Shop });
        Ui.Caption(scene, objectName + "Title", pop.Transform, title, new Vector2(0f, windowSize.Y / 2f - ScreenWindow.HeaderDrop), new Vector2(400f, 24f),
            20, Ui.Cream);

        var viewport = Ui.Rect(scene, objectName + "Viewport", pop.Transform, InsetCentre, Inset).GameObject;
        viewport.AddComponent<UiMask>();
        var stripAt = new Vector2(0f, StripY) - InsetCentre;
        var cardSize = kit.Sprite(ArtNames.GoldCard(1)).WorldSize;
        Ui.Flat(scene, objectName + "Chosen", viewport.Transform, Ui.Gold, stripAt, cardSize + new Vector2(16f, 16f));

        var stripObject = Ui.Rect(scene, objectName + "Strip", viewport.Transform, stripAt, cardSize).GameObject;
        var counts = new Dictionary<string, Label>(StringComparer.Ordinal);
        var views = new Transform[articles.Count];
        for (int i = 0; i < articles.Count; i++) views[i] = Card(scene, kit, stripObject.Transform, articles[i], i, counts);
        var strip = stripObject.AddComponent(new CharacterScroller
        {
            _uiname = name,
            _distence = Spacing,
            conternum = firstSlot,
        });
        stripObject.AddComponent(new CarouselRing { strip = strip, views = views });
        foreach (var view in views) TapToChoose(view, strip);

        // The strip follows the arrow: the right arrow slides every card one place to the right.
        var left = Ui.IconButton(scene, objectName + "Left", pop.Transform, kit.Sprite(ArtNames.IconArrowLeft), new Vector2(-ArrowX, StripY));
        left.OnClick.AddListener(strip.MoveLeftUpDown);
        var right = Ui.IconButton(scene, objectName + "Right", pop.Transform, kit.Sprite(ArtNames.IconArrowRight), new Vector2(ArrowX, StripY));
        right.OnClick.AddListener(strip.MoveRightUpDown);
        return new CarouselParts(pop, strip, left, right, counts);
    }

    /// <summary>
    /// One card at its slot, named by its article: the card holds the article, and its picture (with the name in
    /// its footer, the price under it, and for items how many are owned) is a child the ring view can shift.
    /// </summary>
    /// <returns>The card's picture.</returns>
    private static Transform Card(Scene scene, Kit kit, Transform strip, ShopArticle article, int slot, Dictionary<string, Label> counts)
    {
        var sprite = kit.Sprite(article.Card);
        var card = Ui.Rect(scene, article.Key, strip, new Vector2(slot * Spacing, 0f), sprite.WorldSize).GameObject;
        card.AddComponent(new Article { artictype = article.Type, articleName = article.Key, articlePrice = article.Price });
        if (article.Type == ArticleType.Role) card.AddComponent(new RoleTypeArticle { roletype = article.Role });

        var root = Ui.Picture(scene, article.Key + "Picture", card.Transform, sprite, Vector2.Zero).Transform;
        Ui.Text(scene, article.Key + "Title", root, article.Title, new Vector2(0f, -87f), new Vector2(176f, 30f), 20, Ui.Cream);
        string price = PriceText(article);
        var priceLabel = Ui.Caption(scene, article.Key + "Price", root, price, new Vector2(0f, -152f), new Vector2(220f, 30f), 20, Ui.Gold);
        if (article.Type == ArticleType.Role)
        {
            var shadow = root.Find(article.Key + "PriceShadow")!.GameObject.GetComponent<Label>()!;
            card.AddComponent(new RolePriceTag { roleKey = article.Key, role = article.Role, priceText = price, label = priceLabel, shadow = shadow });
        }
        if (article.Type != ArticleType.Item) return root;
        var badge = Ui.Flat(scene, article.Key + "OwnedPlate", root, Ui.Ink.WithAlpha(0.8f), new Vector2(62f, 100f), new Vector2(56f, 40f));
        counts[article.Key] = Ui.Text(scene, article.Key + "Owned", badge.Transform, "0", Vector2.Zero, new Vector2(52f, 36f), 20, Ui.Cream);
        return root;
    }

    /// <summary>A neighbour card slides to the middle when tapped, as players of the genre expect of a strip of cards.</summary>
    private static void TapToChoose(Transform view, CharacterScroller strip)
    {
        view.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        var tap = view.GameObject.AddComponent(new CarouselCardTap { strip = strip, view = view });
        var button = view.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(tap.Tap);
        view.GameObject.AddComponent(new CardHoverLift { button = button, view = view, tap = tap });
    }

    private static string PriceText(ShopArticle article)
    {
        string amount = article.Price.ToString(CultureInfo.InvariantCulture);
        return article.Type switch
        {
            ArticleType.Gold => "+" + amount + " GOLD",
            _ when article.Price == 0 => "FREE",
            _ => amount + " GOLD",
        };
    }
}
