using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>
/// Scene parts the drag-and-match games build alike: a silhouette waiting for its picture, the tray column with the
/// pictures waiting in it, the hint hand.
/// </summary>
public static class MatchPieces
{
    public const string TrayPicture = "match.tray", HandPicture = "hand.point";

    /// <summary>Drawing order of a picture at rest in the tray (one higher while held).</summary>
    public const int PictureOrder = 5;

    /// <summary>The tray column as <paramref name="layout"/> places and sizes it.</summary>
    public static GameObject Tray(World world, TrayLayout layout)
    {
        var tray = world.Create("Tray");
        tray.Transform.Position = new Vector3(layout.X, layout.Y, 0);
        var r = tray.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteBook.Of(world).WithHeight(TrayPicture, layout.Height);
        r.DrawSize = new Vector2(layout.Width, layout.Height);
        return tray;
    }

    /// <summary>
    /// A silhouette at <paramref name="at"/> drawn with <paramref name="shape"/> at <paramref name="order"/>: a drop
    /// target with a <paramref name="touch"/>-sized box, glowing at <paramref name="restAlpha"/> and
    /// <paramref name="heldAlpha"/>. The game adds what its silhouettes do beyond that.
    /// </summary>
    public static SilhouetteGlow Silhouette(World world, string name, Vector3 at, Sprite? shape, int order, Vector2 touch, float restAlpha, float heldAlpha)
    {
        var go = world.Create(name);
        go.Transform.Position = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = shape;
        r.SortingOrder = order;
        go.AddComponent<BoxCollider2D>().Size = touch;
        go.AddComponent<DropTarget>();
        var glow = go.AddComponent<SilhouetteGlow>();
        glow.restAlpha = restAlpha;
        glow.heldAlpha = heldAlpha;
        return glow;
    }

    /// <summary>
    /// The tray column and, for each silhouette in <paramref name="glows"/>, its picture (the target's item) waiting
    /// in slot <paramref name="slotOf"/>(i); the silhouettes learn their pictures. Returns the tray and the pictures.
    /// </summary>
    public static (GameObject Tray, List<Draggable> Pieces) TrayWithPieces(World world, TrayLayout layout, IReadOnlyList<SilhouetteGlow> glows,
        Func<int, int> slotOf, float height, DragBand band, float touchHeight = 1.05f)
    {
        var tray = Tray(world, layout);
        var pieces = new List<Draggable>();
        for (var i = 0; i < glows.Count; i++)
        {
            var home = new Vector3(layout.X, layout.SlotY[slotOf(i)], 0);
            var piece = TrayPiece(world, glows[i].GetComponent<DropTarget>()!.ItemId, home, height, band, touchHeight);
            pieces.Add(piece);
            glows[i].piece = piece;
        }
        return (tray, pieces);
    }

    /// <summary>The hidden hint hand, from where <paramref name="piece"/> waits to <paramref name="target"/>, both as they are now.</summary>
    public static GameObject HintHand(World world, Draggable piece, Component target)
    {
        var from = piece.Home;
        var to = target.Transform.Position;
        return HintHand(world, () => from, () => to);
    }

    /// <summary>An inactive picture at its <paramref name="home"/> in the tray, draggable as item <paramref name="picture"/>.</summary>
    public static Draggable TrayPiece(World world, string picture, Vector3 home, float height, DragBand band, float touchHeight = 1.05f)
    {
        var go = world.Create("Picture." + picture);
        go.Transform.Position = home;
        go.SetActive(false);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteBook.Of(world).WithHeight(picture, height);
        r.SortingOrder = PictureOrder;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(height * 1.05f, height * touchHeight);
        var piece = go.AddComponent<Draggable>();
        piece.ItemId = picture;
        piece.Home = home;
        piece.Band = band;
        return piece;
    }

    /// <summary>The hidden hint hand, sliding its fingertip from <paramref name="from"/> to <paramref name="to"/> once shown.</summary>
    public static GameObject HintHand(World world, Func<Vector3> from, Func<Vector3> to)
    {
        var hand = world.Create("HintHand");
        var r = hand.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteBook.Of(world).WithHeight(HandPicture, 1.3f);
        r.SortingLayerName = MyConstants.BALLOON_LAYER;
        r.SortingOrder = 20;
        hand.SetActive(false);
        var hint = hand.AddComponent<Shared.HintHand>();
        hint.TipOffset = new Vector3(-0.1f, 0.55f, 0);
        hint.From = from;
        hint.To = to;
        return hand;
    }
}
