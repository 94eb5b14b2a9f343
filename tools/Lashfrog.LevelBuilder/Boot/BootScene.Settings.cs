/*
 * Builds the settings panel of the boot scene as a tree of scene objects, together with the
 * references by which its changing parts are found. SettingsPanel assembles the card from
 * choosers, switches and the graphics pill, and each button in it calls a method on the
 * SettingName object, a chooser's button passing its Value as the argument. The green faces are
 * child nodes of their own, laid over the cream pill. Marks, SpeedMarks, GraphicsFace and
 * SwitchFace spell out the paths of the faces from the same node names, so a node and its path
 * have to be renamed together.
 */
using Lashfrog.Game.Audio;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Player;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Boot.Palette;
using static Lashfrog.LevelBuilder.Boot.UiKit;

namespace Lashfrog.LevelBuilder.Boot;

public static partial class BootScene
{
    /// <summary>
    /// Path prefix for the references below. Its last segment must equal the name of the root node
    /// made by SettingsPanel, and the "Card" that follows it in each path is the name given to the
    /// card there.
    /// </summary>
    private const string Panel = "Canvas/Main/Settings";

    /// <summary>One choice of a chooser: its object name, label and the value it sets.</summary>
    private sealed record Choice(string Name, string Label, int Value);

    // In the order they are shown.
    private static readonly Choice[] JoyChoices =
    [
        new("Pointer", "Pointer", (int)Setting.JoyType.Mouse), new("Fixed", "Fixed stick", (int)Setting.JoyType.Fixed),
        new("Floating", "Floating", (int)Setting.JoyType.Floating), new("Dynamic", "Dynamic", (int)Setting.JoyType.Dynamic),
    ];

    /// <summary>
    /// The display order is independent of the enum's numbering: a button sends the entry's Value,
    /// not its index, and Marks sorts by Value. Reordering entries therefore only moves the pills.
    /// </summary>
    private static readonly Choice[] StyleChoices =
    [
        new("Classical", "Classical", (int)FrogControlStyle.Classical), new("Simplified", "Simplified", (int)FrogControlStyle.Simplified),
        new("NewClassical", "New classic", (int)FrogControlStyle.NewClassical), new("Dash", "Dash", (int)FrogControlStyle.Dash),
    ];

    /// <summary>
    /// Built from the speeds themselves, so a speed of 80 would give the node "Speed80", the label
    /// "80 %" and the argument 80. The order must stay that of AssistSpeeds, because SpeedMarks
    /// passes it on without sorting.
    /// </summary>
    private static readonly Choice[] SpeedChoices =
        Setting.AssistSpeeds.Select(p => new Choice("Speed" + p, p + " %", p)).ToArray();

    /// <summary>A cream pill; its "Chosen" face (green) covers it while it is the current choice.</summary>
    private static SceneObject ChoiceButton(Choice choice, string method, double x, double width = 270) =>
        Node(choice.Name, Rect(pos: (x, 0), size: (width, 116)),
                Image("#F3E4C4", radius: 58, outline: Wood, outlineWidth: 6, shadow: Shadow, shadowOffset: (0, -6)))
            .With(Button(method, choice.Value, target: SettingName))
            .Holding(
                Node("Label", Full(), Text(choice.Label, 42, color: Wood)),
                Node("Chosen", Full(), Image(Grass, radius: 58, outline: GrassDark, outlineWidth: 7, raycast: false))
                    .Holding(Node("Label", Full(), Text(choice.Label, 42, outline: GrassDark, outlineWidth: 4)))
                    .Inactive());

    /// <summary>
    /// Lays out a title, a row of pills and a hint inside a block 240 high. Up to four choices get
    /// pills 270 wide at a step of 290, more get 210 at a step of 230, which leaves a gap of 20
    /// either way. The start offsets centre exactly four (-435, -145, 145, 435) or five (-460 to
    /// 460 by 230); another count needs its own offsets, since a sixth pill would be centred at
    /// 690, outside the half width of 600. The name becomes a path segment used by Marks or
    /// SpeedMarks.
    /// </summary>
    private static SceneObject Chooser(string name, string title, string hint, string method, Choice[] choices, double y) =>
        Node(name, Rect(pos: (0, y), size: (1200, 240))).Holding(
            Node("Title", Rect(pos: (0, 88), size: (1200, 64)), Text(title, 50, color: Wood)),
            Node("Choices", Rect(pos: (0, 5), size: (1200, 120)))
                .Holding(choices.Select((c, i) => choices.Length > 4
                    ? ChoiceButton(c, method, -460 + 230 * i, 210)
                    : ChoiceButton(c, method, -435 + 290 * i))),
            Node("Hint", Rect(pos: (0, -84), size: (1200, 46)), Text(hint, 30, color: "#9A7A5E")));

    /// <summary>The chosen faces in value order, as Setting expects.</summary>
    private static IEnumerable<Ref> Marks(string name, Choice[] choices) =>
        choices.OrderBy(c => c.Value).Select(c => new Ref($"{Panel}/Card/{name}/Choices/{c.Name}/Chosen"));

    /// <summary>The speed marks in the order of <see cref="Setting.AssistSpeeds"/>.</summary>
    private static IEnumerable<Ref> SpeedMarks() =>
        SpeedChoices.Select(c => new Ref($"{Panel}/Card/Speed/Choices/{c.Name}/Chosen"));

    /// <summary>A switch of the card: a pill that reads "label: off" (cream) or "label: on" (green).</summary>
    private static SceneObject SwitchPill(string name, string label, string method, double x) =>
        Node(name, Rect(pos: (x, 0), size: (560, 116)),
                Image("#F3E4C4", radius: 58, outline: Wood, outlineWidth: 6, shadow: Shadow, shadowOffset: (0, -6)))
            .With(Button(method, target: SettingName))
            .Holding(
                Node("Off", Full()).Holding(Node("Label", Full(), Text(label + ": off", 40, color: Wood))),
                Node("On", Full(), Image(Grass, radius: 58, outline: GrassDark, outlineWidth: 7, raycast: false))
                    .Holding(Node("Label", Full(), Text(label + ": on", 40, outline: GrassDark, outlineWidth: 4)))
                    .Inactive());

    /// <summary>The two switches under the choosers: the flag respawn assist and the ghost.</summary>
    private static SceneObject Switches(double y) =>
        Node("Switches", Rect(pos: (0, y), size: (1200, 190))).Holding(
            Node("Choices", Rect(pos: (0, 25), size: (1200, 120))).Holding(
                SwitchPill("FlagRespawn", "Die back at the flag", nameof(Setting.Switch_FlagRespawn), -300),
                SwitchPill("Ghost", "Best-run ghost", nameof(Setting.Switch_Ghost), 300)),
            Node("Hint", Rect(pos: (0, -62), size: (1200, 46)),
                Text("a slower game or the flag respawn keep their times apart, marked A", 30, color: "#9A7A5E")));

    /// <summary>The graphics quality at the card's top left: "Graphics: High" (green) or "Graphics: Low" (cream).</summary>
    private static SceneObject GraphicsPill() =>
        Node("Graphics", Rect(pos: (-440, 455), size: (350, 90)),
                Image("#F3E4C4", radius: 42, outline: Wood, outlineWidth: 6, shadow: Shadow, shadowOffset: (0, -6)))
            .With(Button(nameof(Setting.Switch_Graphics), target: SettingName))
            .Holding(
                Node("Low", Full()).Holding(Node("Label", Full(), Text("Graphics: Low", 34, color: Wood))),
                Node("High", Full(), Image(Grass, radius: 42, outline: GrassDark, outlineWidth: 7, raycast: false))
                    .Holding(Node("Label", Full(), Text("Graphics: High", 34, outline: GrassDark, outlineWidth: 4))));

    /// <summary>
    /// The face is "Low" or "High", the child names in GraphicsPill. Unlike the switches' "On"
    /// face, "High" is not built inactive, so the pill starts out reading "Graphics: High".
    /// </summary>
    private static Ref GraphicsFace(string face) => new($"{Panel}/Card/Graphics/{face}");

    /// <summary>
    /// The name is that of a SwitchPill and the face is "Off" or "On"; ("Ghost", "On") ends in
    /// Card/Switches/Choices/Ghost/On. The "Choices" segment is the inner node made by Switches,
    /// not a chooser's.
    /// </summary>
    private static Ref SwitchFace(string name, string face) => new($"{Panel}/Card/Switches/Choices/{name}/{face}");

    /// <summary>
    /// Built inactive, so the panel stays hidden until something activates it. The vertical
    /// positions depend on each other: the choosers sit 240 apart, exactly their height, and the
    /// last one ends at -155 - 120 = -275, where the switches begin (-370 + 95). Making a block
    /// taller means moving those below it, and the card's lower edge at -505 leaves just 40 to
    /// spare.
    /// </summary>
    private static SceneObject SettingsPanel() =>
        Node("Settings", Full()).Inactive().Holding(
            Dim(),
            Card("Card", (1320, 1010), pos: (0, -25)).Holding(
                Ribbon("Banner", "Settings", (0, 505), 560, Blue, BlueDark),
                GraphicsPill(),
                RoundButton("Close", "sprites/ui/close.svg", nameof(Setting.Hide_Panel), (610, 455), 120, Orange, OrangeDark,
                    target: SettingName, back: true, sound: MenuSounds.Back),
                Chooser("Aim", "Aim with", "the mouse, or a stick on screen for touch; WASD, the arrows and a gamepad aim too",
                    nameof(Setting.Set_JoyType), JoyChoices, 325),
                Chooser("Controls", "Controls", "what the chosen style does (it starts with the frog's next life)",
                    nameof(Setting.Set_ControlStyle), StyleChoices, 85),
                Chooser("Speed", "Game speed", "an assist: the whole game, bullet time and all, runs this much slower",
                    nameof(Setting.Set_AssistSpeed), SpeedChoices, -155),
                Switches(-370)));
}
