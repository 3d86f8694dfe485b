/*
 * Builds the templates that the run's pick-ups and buff notices are made from. BuildItemList fills
 * an array indexed by in-run id, giving Item the component class of each kind and, for the drone,
 * fever and gem, a callback that attaches their extra part. WithNotices puts two text templates
 * into an existing list through Notice. Each template gets a name and a factory delegate, which
 * creates the object inactive, adds its components and links their fields before returning the
 * root.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Data.Art;

namespace Game.Car;

/// <summary>
/// Builds the pick-up templates (by in-run id, each an inactive object tagged "Item" with its trigger box, its picture
/// and its kind) and the two buff notices ("+1 bullet", "x2") of the other-object pool.
/// </summary>
public static class ItemTemplates
{
    public const float BoxSize = 0.7f;

    /// <summary>Pick-ups draw over the road traffic and under the car.</summary>
    public const int SortingOrder = 5;

    public const float BlinkDelay = 0.15f;

    public const string TextAddBullet = "+1 BULLET";
    public const string TextX2Score = "x2 SCORE";

    public static Template?[] BuildItemList()
    {
        // Sized from the highest id: GEM is 11, so there are 12 slots, 0 to 11; NONE is -1 and
        // gets no slot.
        var list = new Template?[Enum.GetValues<IdItemInGame>().Cast<int>().Max() + 1];
        list[(int)IdItemInGame.BASE_ITEM] = Item<BulletItem>(IdItemInGame.BASE_ITEM);
        list[(int)IdItemInGame.POWER_UP] = Item<PowerUpItem>(IdItemInGame.POWER_UP);
        list[(int)IdItemInGame.DRONE] = Item<DroneItem>(IdItemInGame.DRONE, (item, sprite) => ((BlinkingItem)item).itemViewer = Blinking(item, sprite, IdItemInGame.DRONE));
        list[(int)IdItemInGame.DOUBLE_COIN] = Item<X2ScoreItem>(IdItemInGame.DOUBLE_COIN);
        list[(int)IdItemInGame.MAGNET] = Item<MagnetItem>(IdItemInGame.MAGNET);
        list[(int)IdItemInGame.BOOSTER_NITRO] = Item<BoosterNitroItem>(IdItemInGame.BOOSTER_NITRO);
        list[(int)IdItemInGame.XP] = Item<ExpItem>(IdItemInGame.XP);
        // HP uses the same class as BASE_ITEM; only the id passed in, and so the object's name and
        // picture, differs.
        list[(int)IdItemInGame.HP] = Item<BulletItem>(IdItemInGame.HP);
        list[(int)IdItemInGame.MONEY] = Item<MoneyItem>(IdItemInGame.MONEY);
        list[(int)IdItemInGame.MORE_MONEY] = Item<BankItem>(IdItemInGame.MORE_MONEY);
        list[(int)IdItemInGame.FEVER] = Item<BonusItem>(IdItemInGame.FEVER, (item, sprite) => ((BlinkingItem)item).itemViewer = Blinking(item, sprite, IdItemInGame.FEVER));
        list[(int)IdItemInGame.GEM] = Item<GemItem>(IdItemInGame.GEM, (item, _) => ((GemItem)item).rotateItem = item.GameObject.AddComponent<RotateItem>());
        return list;
    }

    /// <summary>The other-object list with the two buff notices added in their slots.</summary>
    public static Template?[] WithNotices(Template?[] objects)
    {
        // Writes into the caller's array and returns that same array; one too short for
        // TEXT_X2_SCORE comes back with neither notice added.
        if (objects.Length > (int)IdObjIngame.TEXT_X2_SCORE)
        {
            objects[(int)IdObjIngame.TEXT_ADD_1_BULLET] = Notice(IdObjIngame.TEXT_ADD_1_BULLET, TextAddBullet, Color.FromHex("#ffb347"));
            objects[(int)IdObjIngame.TEXT_X2_SCORE] = Notice(IdObjIngame.TEXT_X2_SCORE, TextX2Score, Color.FromHex("#ffe14d"));
        }

        return objects;
    }

    private static Template Item<T>(IdItemInGame id, Action<AbsItemInGame, SpriteRenderer>? extra = null)
        where T : AbsItemInGame, new() => new("item " + id, () =>
    {
        var root = new GameObject("item " + id) { Tag = StringHelper.TAG_ITEM };
        root.SetActive(false);
        root.AddComponent<BoxCollider2D>().Size = new Vector2(BoxSize, BoxSize);
        SpriteRenderer sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.Get(ArtNames.ItemInGame((int)id));
        sprite.SortingLayerName = StringHelper.SORT_LAYER_PLAYER;
        sprite.SortingOrder = SortingOrder;
        T item = root.AddComponent<T>();
        item.mSprite = sprite;
        // Runs last because the callbacks need the item and its renderer in place; kinds without a
        // callback skip it.
        extra?.Invoke(item, sprite);
        return root;
    });

    private static ItemView Blinking(AbsItemInGame item, SpriteRenderer sprite, IdItemInGame id)
    {
        ItemView view = item.GameObject.AddComponent<ItemView>();
        view.spriteObject = sprite;
        view.timeDelay = BlinkDelay;
        // The plain picture goes in first and the lit one second; the first is the picture the
        // renderer already holds.
        view.listSpriteObject.Add(Sprites.Get(ArtNames.ItemInGame((int)id)));
        view.listSpriteObject.Add(Sprites.Get(ArtNames.ItemInGameLit((int)id)));
        return view;
    }

    private static Template Notice(IdObjIngame id, string words, Color colour) => new(id.ToString(), () =>
    {
        var root = new GameObject(id.ToString());
        // The object stays off until ItemNotice.Show has called Init on the notice and then
        // switches it on.
        root.SetActive(false);
        TextRenderer text = root.AddComponent<TextRenderer>();
        text.Text = words;
        text.Size = 0.45f;
        text.SortingLayerName = StringHelper.SORT_LAYER_TOP;
        ItemNotice notice = root.AddComponent<ItemNotice>();
        notice.text = text;
        // The colour goes to the notice, not the text: ItemNotice.Init copies it over at each
        // showing, which also undoes the fade of the last one.
        notice.colour = colour;
        return root;
    });
}
