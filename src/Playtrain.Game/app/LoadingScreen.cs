using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.Localization;

namespace Playtrain.Game.App;

/// <summary>
/// The loading-screen template the game manager copies at each scene change: a bright covering panel with a rounded
/// progress bar, and the land's character big in the middle, in front of the panel, hopping while the screen waits.
/// </summary>
public static class LoadingScreen
{
    public static readonly Color PanelColor = new(1f, 0.87f, 0.42f);
    private static readonly Color Ink = new(0.42f, 0.25f, 0.1f);

    public static readonly Template Template = new("LoadingCanvas", Build);

    private static GameObject Build(World world, Transform? parent)
    {
        var canvas = UiFactory.CreateCanvas(world, "LoadingCanvas", SceneLoader.SortingLayer, SceneLoader.SortingOrder);
        if (parent != null) canvas.Transform.SetParent(parent, worldPositionStays: false);
        var root = canvas.Transform;

        // Covering panel (shown after the first wait) with the progress bar
        var panel = UiFactory.CreateStretched("Panel", root).GameObject;
        panel.AddComponent<Image>().Color = PanelColor;
        var label = UiFactory.CreateText("LoadingText", panel.Transform, "Loading...", 64, new Vector2(0, -250), new Vector2(900, 90));
        label.Color = Ink;
        label.GameObject.AddComponent<LocalizedUIText>().key = "Loading";
        var bar = UiFactory.CreateImage("ProgressBar", panel.Transform, ScenePictures.BarFrame, new Vector2(0, -360), new Vector2(1000, 120));
        bar.RaycastTarget = false;
        var fill = UiFactory.CreateStretched("Fill", bar.Transform).GameObject.AddComponent<Image>();
        fill.Sprite = ScenePictures.BarFill;
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.OnValueChanged.AddListener(v => fill.FillAmount = v);
        panel.SetActive(false);

        // The land's character, big in the middle; the loader shows one
        GameObject Character(string who)
        {
            // As big as the character's picture is sharp
            var picture = UiFactory.CreateImage("Character " + who, root, ScenePictures.Character(who), new Vector2(0, 90), new Vector2(ScenePictures.CharacterSize, ScenePictures.CharacterSize));
            picture.PreserveAspect = true;
            picture.GameObject.AddComponent<SplashHop>().height = 30f;
            picture.GameObject.SetActive(false);
            return picture.GameObject;
        }
        var bunny = Character("bunny");
        var hippo = Character("hippo");
        var tiger = Character("tiger");
        var bird = Character("bird");

        var loader = canvas.GameObject.AddComponent<SceneLoader>();
        loader.canvas = canvas;
        loader.panel = panel;
        (loader.bunny, loader.hippo, loader.tiger, loader.bird) = (bunny, hippo, tiger, bird);
        loader.slider = slider;
        return canvas.GameObject;
    }
}
