using System.Numerics;
using Manager;
using Manager.Controller;
using Platform;
using Platform.UI;
using TowerDuelGame.Art;

namespace TowerDuelGame.Screens;

/// <summary>
/// The remote's objects: a canvas drawn over every screen carrying the start page and the hand cursor, and
/// the input object that walks the hand over the menus collected while the screens were built and gives the
/// run's items their keys.
/// </summary>
/// <remarks>
/// All three start hidden. On a TV box the game flow shows the start page at launch and, once OK is let
/// go, hides it and brings up the hand and the input; in the other modes they never appear.
/// </remarks>
internal static class TvNavigation
{
    /// <summary>Above the screens' canvas, so neither the page nor the hand is ever covered.</summary>
    private const int CanvasOrder = 10;

    /// <summary>The fingertip, as a fraction of the hand picture from its bottom left: it rests on the button's middle.</summary>
    private static readonly Vector2 Fingertip = new(0.3f, 1f);

    public static void Build(Scene scene, Kit kit, GameManger game, TvMenus menus)
    {
        var canvasObject = scene.CreateObject("RemoteCanvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        var root = canvasObject.Transform;

        var page = Ui.Picture(scene, "TVPage", root, kit.Sprite(ArtNames.TvStartPage), Vector2.Zero);
        page.RaycastTarget = true;
        Ui.DeviceCaption(scene, "TVPagePrompt", page.Transform, "PRESS ENTER TO START", "PRESS A TO START", new Vector2(0f, -240f),
            new Vector2(900f, 50f), 40, Ui.Gold);
        // The hand object stands on the button's middle; its picture is drawn beside the button (HandPlacement).
        var handSprite = kit.Sprite(ArtNames.TvHand);
        var hand = Ui.Rect(scene, "TVHand", root, Vector2.Zero, handSprite.WorldSize);
        var picture = Ui.Picture(scene, "TVHandPicture", hand.Transform, handSprite, Vector2.Zero).GetComponent<RectTransform>()!;
        picture.Pivot = Fingertip;

        var input = scene.CreateObject("TVInputManger");
        var data = input.AddComponent(new TVConData { m_hand = hand.GameObject });
        menus.Fill(data);
        hand.GameObject.AddComponent(new HandPlacement { m_TVConData = data, _picture = picture });
        var controller = input.AddComponent(new TVcontroller { m_TVConData = data });
        input.AddComponent(new TVInputManger { m_TVCon = controller });
        input.AddComponent<RemoteItemKeys>();

        page.GameObject.SetActive(false);
        hand.GameObject.SetActive(false);
        input.SetActive(false);
        game.TVPage = page.GameObject;
        game.TVHand = hand.GameObject;
        game.TVInputManger = input;
    }
}
