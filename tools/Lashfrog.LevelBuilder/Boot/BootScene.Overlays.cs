/*
 * Builds two overlays of the boot scene: the curtain that covers scene changes and the canvas of
 * test buttons. The curtain is a panel plus a ClipPlayer whose clips move it, while the test
 * canvas only binds buttons to GamePlay methods. Neither plays nor shows itself; other code picks
 * a clip by name or activates the canvas.
 */
using Lashfrog.Engine.UI;
using Lashfrog.Game.Flow;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Boot.UiKit;

namespace Lashfrog.LevelBuilder.Boot;

public static partial class BootScene
{
    /// <summary>The curtain that slides over the screen between scenes.</summary>
    private static SceneObject BlackCut()
    {
        // The size is also the travel distance, so a parked curtain sits one full panel width or
        // height from the centre.
        const double w = 2600, h = 1500;
        // Keys ease with OutQuad unless told otherwise; the exits below pass InQuad on their last
        // key.
        Fields Key(double t, double x, double y, UiEase ease = UiEase.OutQuad) => Fields.Of<UiClipKey>()
            .Set(nameof(UiClipKey.time), t)
            .Set(nameof(UiClipKey.position), new V2(x, y))
            .Set(nameof(UiClipKey.ease), ease);

        // Real time: a cut must never freeze half-way when the game pauses.
        Fields Clip(string name, params Fields[] keys) => Fields.Of<UiClip>()
            .Set(nameof(UiClip.name), name)
            .Set(nameof(UiClip.unscaledTime), true)
            .Set(nameof(UiClip.tracks), new[]
            {
                Fields.Of<UiClipTrack>()
                    .Set(nameof(UiClipTrack.target), new Ref("Canvas/BlackCut/Panel"))
                    .Set(nameof(UiClipTrack.property), UiClipProperty.AnchoredPosition)
                    .Set(nameof(UiClipTrack.keys), keys),
            });

        // Each In clip ends at (0, 0), where every other clip starts, so following one with
        // another causes no jump. Up_Down repeats that position at 0.15 s to hold the curtain
        // still, then drops it 1500 units by 0.8 s.
        Fields[] clips =
        [
            // In by 0.9 s, well inside the 1 s and 1.3 s waits that follow them.
            Clip("Right_In", Key(0, w, 0), Key(0.9, 0, 0)),
            Clip("Left_In", Key(0, -w, 0), Key(0.9, 0, 0)),
            Clip("Left_Out", Key(0, 0, 0), Key(0.6, -w, 0, UiEase.InQuad)),
            Clip("Right_Out", Key(0, 0, 0), Key(0.6, w, 0, UiEase.InQuad)),
            Clip("Up_Down", Key(0, 0, 0), Key(0.15, 0, 0), Key(0.8, 0, -h, UiEase.InQuad)),
        ];
        // The panel rests at (w, 0), the first key of Right_In, so it starts off to the right.
        // BlackCut and Panel must keep their names, because the clip tracks find the panel by
        // path.
        return Node("BlackCut", Full(), ComponentData.Of<ClipPlayer>().Set(nameof(ClipPlayer.clips), clips)).Holding(
            Node("Panel", Rect(pos: (w, 0), size: (w, h)), Image("#1F3B1C")).Holding(
                Node("Mascot", Rect(pos: (0, 40), size: (300, 250)), Picture("sprites/demo/frog.svg", "#FFFFFF30")),
                Node("Dots", Rect(pos: (0, -150), size: (400, 60)), Text("· · ·", 90, color: "#FFFFFF50"))));
    }

    /// <summary>The test mode's buttons, shown when the game runs in test mode.</summary>
    private static SceneObject DebugCanvas()
    {
        // Rows are 90 apart for buttons 80 high, so the next free y is -400.
        SceneObject DebugButton(string name, string label, string method, double y) =>
            Node(name, Rect((0, 1), pos: (170, y), size: (300, 80)), Image("#202020CC", radius: 16, outline: "#FFD23F", outlineWidth: 3))
                .With(Button(method))
                .Holding(Node("Label", Full(), Text(label, 34, color: "#FFD23F")));

        return Node("DebugCanvas", ComponentData.Of<Canvas>().Set(nameof(Canvas.sortOrder), 10)).Inactive().Holding(
            Node("Panel", Rect((0, 1), pos: (170, -60), size: (320, 50)), Text("TEST MODE", 32, color: "#FFD23F")),
            DebugButton("Clean", "Erase store", nameof(GamePlay.Debug_Clean), -130),
            DebugButton("UnlockAll", "Unlock all", nameof(GamePlay.Debug_UnlockAllLevel), -220),
            DebugButton("Test", "Test button", nameof(GamePlay.TestButton), -310));
    }
}
