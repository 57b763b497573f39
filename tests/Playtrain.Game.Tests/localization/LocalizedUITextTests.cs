/*
 * Checks how a LocalizedUIText writes the manager's text for its key into the text element on the
 * same object. Label builds such a pair with a scene text already showing, and TextProbe holds
 * whatever was written last. The scene text survives when no translation is found or when the
 * world has no manager.
 */
using Playtrain.Engine.Core;
using Playtrain.Game.Localization;

namespace Playtrain.Game.Tests.Localization;

public class LocalizedUITextTests
{
    private static TextProbe Label(World world, string key, string sceneText = "Scene text")
    {
        var go = world.Create("Label");
        var probe = go.AddComponent<TextProbe>();
        probe.Text = sceneText;
        // The key is assigned before the batch closes, so the component already has it when the
        // batch ends.
        using (world.Batch()) go.AddComponent<LocalizedUIText>().key = key;
        return probe;
    }

    /// <summary>
    /// An unknown key and a file that is not shipped both look up as empty text, which must not
    /// blank the label.
    /// </summary>
    [Theory]
    [InlineData("english.json", "Settings", "Settings")]
    [InlineData("deutsch.json", "Settings", "Einstellungen")]
    [InlineData("english.json", "NoSuchKey", "Scene text")]
    [InlineData("klingon.json", "Settings", "Scene text")]
    public void A_label_shows_its_text_once_started_and_keeps_the_scene_text_when_there_is_none(
        string file, string key, string shown)
    {
        using var w = LocalizationWorld.Shipped();
        w.Manager.LoadLocalizedText(file);
        var label = Label(w.World, key);

        w.World.Step();

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void A_shown_label_follows_a_language_switch_and_a_hidden_one_catches_up_when_shown()
    {
        using var w = LocalizationWorld.Shipped();
        w.Manager.LoadLocalizedText("english.json");
        var shown = Label(w.World, "BalloonSize");
        var hidden = Label(w.World, "Language");
        w.World.Step();
        hidden.GameObject.SetActive(false);

        w.Manager.LoadLocalizedText("spanish.json");
        w.World.Step();
        Assert.Equal("Tamaño de los globos", shown.Text);
        // The hidden label still shows the English word although the world has stepped since the
        // switch.
        Assert.Equal("Language", hidden.Text);

        hidden.GameObject.SetActive(true);
        // No step comes between showing the label and this check, so the text must be refreshed
        // during activation itself.
        Assert.Equal("Idioma", hidden.Text);
    }

    [Fact]
    public void A_label_in_a_world_without_a_localization_manager_is_left_alone()
    {
        using var w = LocalizationWorld.Shipped();
        w.World.Destroy(w.Manager.GameObject);
        var label = Label(w.World, "Settings");

        w.World.Step();

        Assert.Equal("Scene text", label.Text);
        Assert.Empty(w.Log.Lines);
    }
}
