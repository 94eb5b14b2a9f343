/*
 * Builds the screens of a running level: the in-game display with its touch controls, the pause
 * menu, the countdown before play resumes and the finish card. Each method returns one inactive
 * tree, and other code decides which is active. Texts such as times and titles hold starting
 * values, and several parts start hidden until the run calls for them. Buttons name GamePlay
 * methods through nameof, while components find their parts by path strings, which the compiler
 * cannot check when a node is renamed or moved.
 */
using Lashfrog.Engine.UI;
using Lashfrog.Game.Audio;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Menus;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Boot.Palette;
using static Lashfrog.LevelBuilder.Boot.UiKit;

namespace Lashfrog.LevelBuilder.Boot;

public static partial class BootScene
{
    /// <summary>
    /// The action button's four pictures: whole faces drawn over its own, each switched on by the frog (Pull_0: stuck,
    /// press to pull; Pull_1: pulling; Stop_1: held without a direction, the air brake; Stop_0: spare).
    /// </summary>
    private static readonly string[] ActionFaces = ["Pull_0", "Pull_1", "Stop_0", "Stop_1"];

    /// <summary>
    /// The sprite name comes from the face name in lower case: Pull_0 loads
    /// sprites/ui/action_pull_0.svg, so a new face needs a matching file. The picture component is
    /// disabled while its node stays active, so a face is shown by enabling the picture, not by
    /// activating the node. The sequence is lazy and builds new objects each time it is enumerated;
    /// GameScreen spreads it once.
    /// </summary>
    private static IEnumerable<SceneObject> ActionFacePictures() =>
        ActionFaces.Select(face => Node(face, Full(),
            Picture($"sprites/ui/action_{face.ToLowerInvariant()}.svg").Disabled()));

    /// <summary>
    /// TouchControls gets the stick and the action button by path, and Joystick finds its base and
    /// handle the same way, so the nesting Joystick/Base/Handle has to stay. Round shapes use a
    /// radius of half their size (340 and 170, 250 and 125); change the two together. The time text
    /// stretches with its 360-wide box: a size of -110 leaves 250, and the shift of 40 puts its
    /// left edge at -85, exactly where the clock icon ends. The action faces follow the tongue icon
    /// as children of the same button.
    /// </summary>
    private static SceneObject GameScreen() =>
        // The on-screen stick and action button are for touch and the stick settings only.
        Node("Game", Full(), ComponentData.Of<TouchControls>()
                .Set(nameof(TouchControls.setting), new Ref(SettingName))
                .Set(nameof(TouchControls.joystick), new Ref("Canvas/Game/Joystick"))
                .Set(nameof(TouchControls.actionButton), new Ref("Canvas/Game/Action")))
            .Inactive()
            .Holding(
            Node("Timer", Rect((0.5, 1), pos: (0, -80), size: (360, 110)), Image("#00000055", radius: 55, raycast: false)).Holding(
                Icon("Clock", "sprites/ui/clock.svg", (70, 70), pos: (-120, 0)),
                Node("TimeText", Rect((0, 0), (1, 1), pos: (40, 0), size: (-110, 0)),
                    Text("00.00", 68, color: "#FFFFFF", outline: Ink, outlineWidth: 5)),
                // Beside the time while the run is assisted (GamePlay.gaming_AssistMark).
                Node("AssistMark", Rect((1, 0.5), pos: (40, 0), size: (64, 64)), Image(Purple, radius: 32, raycast: false),
                    Text("A", 40, outline: PurpleDark, outlineWidth: 3)).Inactive()),
            RoundButton("Pause", "sprites/ui/pause.svg", nameof(GamePlay.Pause), (-110, -100), 130, Orange, OrangeDark,
                anchor: (1, 1), back: true),
            // Shown for a moment when a flag lights (GamePlay.flagHint); its words follow the device in use.
            Node("FlagHint", Rect((0.5, 1), pos: (0, -200), size: (720, 84)), Image("#00000055", radius: 42, raycast: false),
                Text("R: back to the flag", 48, color: "#FFFFFF", outline: Ink, outlineWidth: 4)).Inactive(),
            Node("Joystick", Rect((0, 0), pos: (260, 260), size: (340, 340)),
                    ComponentData.Of<Joystick>()
                        .Set(nameof(Joystick.joystickType), JoystickType.Fixed)
                        .Set(nameof(Joystick.background), new Ref("Canvas/Game/Joystick/Base"))
                        .Set(nameof(Joystick.handle), new Ref("Canvas/Game/Joystick/Base/Handle"))
                        .Set(nameof(Joystick.hideWhenIdle), false))
                .Holding(Node("Base", Full(), Image("#FFFFFF44", radius: 170, outline: "#FFFFFF99", outlineWidth: 8, raycast: false))
                    .Holding(Node("Handle", Rect(size: (150, 150)),
                        Image("#FFFFFFCC", radius: 75, outline: GrassDark, outlineWidth: 6, raycast: false)))),
            Node("Action", Rect((1, 0), pos: (-250, 250), size: (250, 250)),
                    Image(Pink, radius: 125, outline: PinkDark, outlineWidth: 9, shadow: Shadow, shadowOffset: (0, -12)),
                    ComponentData.Of<ActionButton>())
                .Holding([Icon("Icon", "sprites/ui/tongue.svg", (130, 130)), .. ActionFacePictures()]));

    /// <summary>
    /// The four buttons are 150 high and 180 apart, from y = 250 down to -290, so each has its own
    /// row with a gap of 30. BackToFlag is built active, unlike the hidden parts of the other
    /// screens, so whether it shows rests on the code that opens the menu. The names ReTry_Cotinue
    /// and ReTry_Restar are spelled as the GamePlay methods are, and nameof needs that exact
    /// spelling. Home is the button marked as the back action here, as Pause is on the game screen.
    /// </summary>
    private static SceneObject PauseScreen() =>
        Node("Pause", Full()).Inactive().Holding(
            Dim(),
            Card("Card", (900, 940)).Holding(
                Ribbon("Banner", "Paused", (0, 460), 560, Orange, OrangeDark),
                PillButton("Continue", "Continue", nameof(GamePlay.Continue), (0, 250), (600, 150), Grass, GrassDark,
                    icon: "sprites/ui/play.svg", font: 64),
                // Shown once a flag of the level is lit (GamePlay.pause_BackToFlag).
                PillButton("BackToFlag", "Back to the flag", nameof(GamePlay.ReTry_Cotinue), (0, 70), (600, 150), Purple, PurpleDark,
                    icon: "sprites/ui/flag.svg", font: 56),
                PillButton("Retry", "Restart", nameof(GamePlay.ReTry_Restar), (0, -110), (600, 150), Orange, OrangeDark,
                    icon: "sprites/ui/retry.svg", font: 64),
                PillButton("Home", "Home", nameof(GamePlay.BackToHome), (0, -290), (600, 150), Blue, BlueDark,
                    icon: "sprites/ui/home.svg", font: 64, back: true, sound: MenuSounds.Back)));

    /// <summary>
    /// The countdown component sits on Ring and drives two of its children by path, Number and
    /// Progress. Their starting look matches its settings: the text reads 3, the same as the from
    /// field, and the radial fill is 1, a full ring. Change the text along with from, or the first
    /// frame may show a different number. The total is 1.8 s, which comes to 0.6 s a number if
    /// shared evenly over three.
    /// </summary>
    private static SceneObject ContinueScreen() =>
        Node("Continue", Full()).Inactive().Holding(
            Dim(alpha: "77"),
            Node("Ring", Rect(pos: (0, 40), size: (380, 380)),
                    Image(Grass, radius: 190, outline: GrassDark, outlineWidth: 10, shadow: Shadow, raycast: false),
                    ComponentData.Of<ContinueCountdown>()
                        .Set(nameof(ContinueCountdown.seconds), 1.8)
                        .Set(nameof(ContinueCountdown.from), 3)
                        .Set(nameof(ContinueCountdown.number), new Ref("Canvas/Continue/Ring/Number"))
                        .Set(nameof(ContinueCountdown.ring), new Ref("Canvas/Continue/Ring/Progress")))
                .Holding(
                    Node("Progress", Rect(size: (340, 340)),
                        Image("#FFFFFF", sprite: "sprites/ui/ring.svg", raycast: false, fillMethod: UiFillMethod.Radial, fillAmount: 1)),
                    Node("Number", Full(), Text("3", 200, outline: GrassDark, outlineWidth: 10))),
            Node("Ready", Rect(pos: (0, -260), size: (900, 100)), Text("Get ready!", 84, color: Cream, outline: Ink, outlineWidth: 7)));

    /// <summary>
    /// StarBadge fills the same square as the empty star that holds it, so activating it is enough
    /// to show the star as earned. GhostLine, NewRecord and ComingSoon also start hidden, while
    /// BestLine starts visible. ComingSoon spans y = -195 to -105 and so lies over BestLine, which
    /// spans -174 to -118; keep that in mind when changing which of them are shown together. In the
    /// bottom row Home ends at x = -185, Retry runs from -155 to -5 and Next from 40 to 380, so a
    /// wider button there needs the others moved.
    /// </summary>
    private static SceneObject FinishScreen() =>
        Node("Finish", Full()).Inactive().Holding(
            Dim(),
            Card("Card", (1000, 860), pos: (0, -20)).Holding(
                Ribbon("Banner", "Level clear!", (0, 420), 720, Grass, GrassDark),
                Node("LevelTitle", Rect(pos: (0, 260), size: (800, 100)), Text("level 1", 80, color: Wood)),
                Node("StarSlot", Rect(pos: (0, 110), size: (200, 200)), Picture("sprites/ui/star_empty.svg"))
                    .Holding(Node("StarBadge", Full(), Picture("sprites/ui/star.svg")).Inactive()),
                Node("TimeBox", Rect(pos: (0, -55), size: (520, 120)), Image("#EBDDBF", radius: 60, raycast: false)).Holding(
                    Icon("Clock", "sprites/ui/clock.svg", (80, 80), pos: (-180, 0)),
                    Node("Time", Rect((0, 0), (1, 1), pos: (50, 0), size: (-140, 0)), Text("00.00", 76, color: Ink))),
                // The run against the best ("New best!") and against the ghost it raced (GamePlay.finish_Best, finish_Ghost).
                Node("BestLine", Rect(pos: (0, -146), size: (900, 56)), Text("New best!", 42, color: PinkDark)),
                Node("GhostLine", Rect(pos: (0, -192), size: (900, 46)), Text("Ghost 00.00", 34, color: "#6F8FA0")).Inactive(),
                Node("NewRecord", Rect(pos: (330, 10), size: (300, 90)),
                        Image(Pink, radius: 24, outline: PinkDark, outlineWidth: 6, shadow: Shadow, raycast: false))
                    .Holding(Node("Label", Full(), Text("New record!", 44, outline: PinkDark, outlineWidth: 4)))
                    .Inactive(),
                RoundButton("Home", "sprites/ui/home.svg", nameof(GamePlay.BackToHome), (-260, -300), 150, Blue, BlueDark,
                    back: true, sound: MenuSounds.Back),
                RoundButton("Retry", "sprites/ui/retry.svg", nameof(GamePlay.ReTry_Restar), (-80, -300), 150, Orange, OrangeDark),
                PillButton("Next", "Next", nameof(GamePlay.LoadNextLevel), (210, -300), (340, 150), Grass, GrassDark,
                    icon: "sprites/ui/arrow_right.svg", font: 64),
                Node("ComingSoon", Rect(pos: (0, -150), size: (760, 90)),
                        Image(Purple, radius: 45, outline: PurpleDark, outlineWidth: 6, shadow: Shadow, raycast: false))
                    .Holding(Node("Label", Full(), Text("More levels coming soon!", 46, outline: PurpleDark, outlineWidth: 4)))
                    .Inactive()));
}
