using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>Scene parts the drag-and-match games build alike: the tray column, a picture waiting in it, the hint hand.</summary>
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
