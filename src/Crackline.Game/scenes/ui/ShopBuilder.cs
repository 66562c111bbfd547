/*
 * Builds the hidden shop modal: a grid of colour tiles, a coin balance and a back button. Each
 * tile is a button with a BtnHandler, which receives the tile's marker, veil, ad icon and price
 * tag and later switches them according to the stored unlock. The handlers, the balance text and
 * the panel are stored on the UI manager. A handler takes its sibling index in the grid as its
 * colour index, so the order of the items decides which line material a tile applies.
 */
using System.Globalization;
using System.Numerics;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.UI;
using static Crackline.Game.Scenes.UI.UiKit;

namespace Crackline.Game.Scenes.UI;

/// <summary>
/// One colour of the line shop. <see cref="Name"/> is the button's object name and so its stored
/// unlock key: never rename a shipped item.
/// </summary>
public sealed record LineColourItem(string Name, Color Colour, BtnHandler.ItemReward Kind, int Price = 0);

/// <summary>The line-colour shop panel: one tile per colour, in the order of the drawing manager's dot templates.</summary>
internal static class ShopBuilder
{
    private const int Columns = 3;
    private static readonly Vector2 Tile = new(120, 140);
    /// <summary>
    /// Reads Tile in its initializer, and static fields initialize in textual order, so it must
    /// stay below Tile.
    /// </summary>
    private static readonly Sprite Frame = new("ui.shop-frame", SpriteShape.RoundedBox, Tile, default, Good, OutlineWidth: 7, CornerRadius: 18);

    public static void Build(UiManager ui, RectTransform canvas, IReadOnlyList<LineColourItem> items)
    {
        // Integer division rounded up: 7 items give (7 + 2) / 3 = 3 rows, and an empty list gives
        // 0.
        int rows = (items.Count + Columns - 1) / Columns;
        var (panel, card) = Modal("ColorPanel", canvas, new Vector2(480, 260 + rows * 160), "LINE COLOR");
        var grid = Place("Items", card, new Vector2(0.5f), new Vector2(0, 20), new Vector2(Columns * 150, rows * 160));
        var handlers = new BtnHandler[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            // Centres the grid on its own middle with y up. With 3 rows the columns sit at x =
            // -150, 0, 150 and the rows at y = 160, 0, -160, so item 0 is top left.
            var position = new Vector2((i % Columns - (Columns - 1) / 2f) * 150, ((rows - 1) / 2f - i / Columns) * 160);
            // The grid must hold nothing but tiles, created in list order, or the sibling indices
            // no longer match the items.
            handlers[i] = BuildItem(grid, items[i], position);
        }
        // The balance stays in view while shopping: the modal hides the HUD's counter.
        var coins = Place("Balance", card, new Vector2(1, 1), new Vector2(-65, 40), new Vector2(130, 50));
        Fill(coins, Ink.WithAlpha(0.85f), Rounded).RaycastTarget = false;
        Fill(Place("Coin", coins, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(32, 32)), Gold, Round).RaycastTarget = false;
        ui.shopCoinsTxt = Label("Text", coins, "0", new Vector2(0.5f), new Vector2(14, 0), new Vector2(90, 44), 26, Color.White, bold: true);
        Button("BackButton", card, "BACK", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(240, 76), Accent, ui.OnClickBackBtn, 36);
        ui.btnHandlers = handlers;
        ui.colorPanel = panel;
        panel.SetActive(false);
    }

    private static BtnHandler BuildItem(RectTransform grid, LineColourItem item, Vector2 position)
    {
        var center = new Vector2(0.5f);
        // The name doubles as the key of the stored unlock, so two items with one name would
        // unlock together. No click action is passed because the handler exists only once the
        // button does.
        var button = Button(item.Name, grid, "", center, position, Tile, Color.White, null);
        var handler = button.GameObject.AddComponent<BtnHandler>();
        button.OnClick.AddListener(handler.OnBtnClick);
        handler.btnType = item.Kind;
        handler.itemPriceInt = item.Price;

        // The swatch and the other decorations ignore raycasts, so a press on them still reaches
        // the tile's button.
        Fill(Place("Swatch", button.Transform, center, new Vector2(0, 10), new Vector2(76, 76)), item.Colour, Round).RaycastTarget = false;

        // A frame drawn inside the tile's own rounded edge: a ring stretched over a tall tile spilled past it.
        var marker = Place("Selected", button.Transform, center, Vector2.Zero, Tile);
        Fill(marker, Color.White, Frame).RaycastTarget = false;
        handler.itemPurchased = marker.GameObject;

        // A veil over the whole tile, shown while the item is locked and switched off when it is
        // selected.
        var locked = Place("Locked", button.Transform, center, Vector2.Zero, Tile);
        Fill(locked, Shade.WithAlpha(0.45f), Rounded).RaycastTarget = false;
        handler.statusBar = locked.GameObject;

        var ad = Place("AdIcon", button.Transform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(80, 34));
        Fill(ad, Reward, Rounded).RaycastTarget = false;
        Label("Text", ad, "AD", center, Vector2.Zero, new Vector2(80, 34), 22, Color.White, bold: true);
        handler.adIcon = ad.GameObject;

        // Shares its spot at the tile's bottom edge with the ad icon; the handler's start check
        // shows at most one of them, depending on the item's kind.
        var price = Place("Price", button.Transform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(96, 34));
        Fill(price, Ink, Rounded).RaycastTarget = false;
        Fill(Place("Coin", price, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(24, 24)), Gold, Round).RaycastTarget = false;
        handler.itemPriceText = Label("Text", price, item.Price.ToString(CultureInfo.InvariantCulture), center, new Vector2(12, 0), new Vector2(70, 34), 22, Color.White, bold: true);
        handler.coinsGo = price.GameObject;
        return handler;
    }
}
