/*
 * Loads UI from scene JSON and checks that button actions and animation clips work as written
 * there. Each test writes a scene into temporary content, creates a runtime on it and loads the
 * first scene. The first test then presses buttons by path and plays a clip; the second expects
 * loading to fail. Results are read from the CallRecorder component in the scene and from the
 * runtime's error log.
 */
using System.Numerics;
using Lashfrog.Engine.Tests.Content;
using Lashfrog.Engine.UI;

namespace Lashfrog.Engine.Tests.UI;

/// <summary>UI authored in a scene file: the bindings, clips and controls content writes.</summary>
public sealed class UiSceneFileTests
{
    /// <summary>
    /// Two buttons bind to GamePlay by reference, one with a number and one with non-ASCII text.
    /// BlackCut stretches over the canvas and has a clip that slides it in from x = 2000 within
    /// half a second.
    /// </summary>
    private const string Menu =
        "{ 'objects': [" +
        "  { 'name': 'GamePlay', 'components': [ { 'type': 'CallRecorder' } ] }," +
        "  { 'name': 'Canvas', 'components': [ { 'type': 'Canvas', 'fields': { 'referenceResolution': [1920, 1080] } } ], 'children': [" +
        "    { 'name': 'Main', 'children': [" +
        "      { 'name': 'Level3', 'components': [" +
        "        { 'type': 'RectTransform', 'fields': { 'anchoredPosition': [0, 0], 'sizeDelta': [200, 200] } }," +
        "        { 'type': 'UiImage', 'fields': { 'color': '#FFAA33', 'cornerRadius': 40 } }," +
        "        { 'type': 'UiButton', 'fields': { 'onClick': { 'target': { 'ref': 'GamePlay' }, 'method': 'LoadLevel_X', 'argument': 3 } } } ] }," +
        "      { 'name': 'Hello', 'components': [" +
        "        { 'type': 'UiButton', 'fields': { 'onClick': { 'target': { 'ref': 'GamePlay' }, 'method': 'Say', 'argument': '你好' } } } ] } ] }," +
        "    { 'name': 'BlackCut', 'components': [" +
        "      { 'type': 'RectTransform', 'fields': { 'anchorMin': [0, 0], 'anchorMax': [1, 1], 'sizeDelta': [0, 0] } }," +
        "      { 'type': 'UiImage', 'fields': { 'color': '#000000', 'raycastTarget': false } }," +
        "      { 'type': 'ClipPlayer', 'fields': { 'clips': [ { 'name': 'Right_In', 'tracks': [" +
        "        { 'property': 'AnchoredPosition', 'keys': [ { 'time': 0, 'position': [2000, 0] }, { 'time': 0.5, 'position': [0, 0], 'ease': 'OutQuad' } ] } ] } ] } } ] } ] } ] }";

    [Fact]
    public void BoundButtonsAndClipsLoadFromAScene()
    {
        using var content = new TempContent().Json("scenes/Menu.json", Menu);
        var runtime = content.Runtime("scenes/Menu.json");
        Assert.True(runtime.Scenes.LoadFirstScene());
        runtime.Frame(1f / 60);
        // Checked before anything is pressed, so an error here comes from loading or from the
        // first frame.
        Assert.Empty(runtime.Log.Errors);
        var recorder = runtime.Find("GamePlay")!.GetComponent<CallRecorder>()!;

        runtime.Ui.Press("Canvas/Main/Level3");
        // Hello has no RectTransform in the scene; pressing by path works without a place on
        // screen.
        runtime.Ui.Press("Canvas/Main/Hello");
        // No frame runs between the presses and this check, so Press must call the method at once.
        // The 3 from the JSON has to fit an int parameter.
        Assert.Equal(new[] { "LoadLevel_X(3)", "Say(你好)" }, recorder.Calls);

        var cut = runtime.Find("Canvas/BlackCut")!;
        cut.GetComponent<ClipPlayer>()!.Play("Right_In");
        // Play applies the key at time 0 immediately, before the next frame, so the cover does not
        // show at its old place first.
        Assert.Equal(new Vector2(2000f, 0f), cut.GetComponent<RectTransform>()!.anchoredPosition);
        // 40 frames at 1/60 s are about 0.67 s, past the clip's last key at 0.5 s, so this also
        // checks that the end position holds.
        for (var i = 0; i < 40; i++)
            runtime.Frame(1f / 60);
        Assert.Equal(Vector2.Zero, cut.GetComponent<RectTransform>()!.anchoredPosition);
    }

    /// <summary>
    /// An action's argument may be a number, a string or a bool. A list must make the whole scene
    /// fail to load, with an error that names the field and the accepted kinds.
    /// </summary>
    [Fact]
    public void AnArgumentThatIsNotAScalarIsAContentError()
    {
        using var content = new TempContent().Json("scenes/Menu.json",
            "{ 'objects': [ { 'name': 'B', 'components': [ { 'type': 'UiButton', 'fields': { 'onClick': { 'method': 'Tap', 'argument': [1, 2] } } } ] } ] }");
        var runtime = content.Runtime("scenes/Menu.json");

        Assert.False(runtime.Scenes.LoadFirstScene());

        Assert.Contains(runtime.Log.Errors, e => e.Contains("argument") && e.Contains("a number, string or bool"));
    }
}
