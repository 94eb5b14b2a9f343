using Lashfrog.Game.Audio;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Player;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Boot.Palette;
using static Lashfrog.LevelBuilder.Boot.UiKit;

namespace Lashfrog.LevelBuilder.Boot;

public static partial class BootScene
{
    private const string Panel = "Canvas/Main/Settings";

    /// <summary>One choice of a chooser: its object name, label and the value it sets.</summary>
    private sealed record Choice(string Name, string Label, int Value);

    // In the order they are shown.
    private static readonly Choice[] JoyChoices =
    [
        new("Pointer", "Pointer", (int)Setting.JoyType.Mouse), new("Fixed", "Fixed stick", (int)Setting.JoyType.Fixed),
        new("Floating", "Floating", (int)Setting.JoyType.Floating), new("Dynamic", "Dynamic", (int)Setting.JoyType.Dynamic),
    ];

    private static readonly Choice[] StyleChoices =
    [
        new("Classical", "Classical", (int)FrogControlStyle.Classical), new("Simplified", "Simplified", (int)FrogControlStyle.Simplified),
        new("NewClassical", "New classic", (int)FrogControlStyle.NewClassical), new("Dash", "Dash", (int)FrogControlStyle.Dash),
    ];

    /// <summary>A cream pill; its "Chosen" face (green) covers it while it is the current choice.</summary>
    private static SceneObject ChoiceButton(Choice choice, string method, double x) =>
        Node(choice.Name, Rect(pos: (x, 0), size: (270, 116)),
                Image("#F3E4C4", radius: 58, outline: Wood, outlineWidth: 6, shadow: Shadow, shadowOffset: (0, -6)))
            .With(Button(method, choice.Value, target: SettingName))
            .Holding(
                Node("Label", Full(), Text(choice.Label, 42, color: Wood)),
                Node("Chosen", Full(), Image(Grass, radius: 58, outline: GrassDark, outlineWidth: 7, raycast: false))
                    .Holding(Node("Label", Full(), Text(choice.Label, 42, outline: GrassDark, outlineWidth: 4)))
                    .Inactive());

    private static SceneObject Chooser(string name, string title, string hint, string method, Choice[] choices, double y) =>
        Node(name, Rect(pos: (0, y), size: (1200, 260))).Holding(
            Node("Title", Rect(pos: (0, 95), size: (1200, 70)), Text(title, 54, color: Wood)),
            Node("Choices", Rect(pos: (0, 5), size: (1200, 120)))
                .Holding(choices.Select((c, i) => ChoiceButton(c, method, -435 + 290 * i))),
            Node("Hint", Rect(pos: (0, -90), size: (1200, 50)), Text(hint, 32, color: "#9A7A5E")));

    /// <summary>The chosen faces in value order, as Setting expects.</summary>
    private static IEnumerable<Ref> Marks(string name, Choice[] choices) =>
        choices.OrderBy(c => c.Value).Select(c => new Ref($"{Panel}/Card/{name}/Choices/{c.Name}/Chosen"));

    private static SceneObject SettingsPanel() =>
        Node("Settings", Full()).Inactive().Holding(
            Dim(),
            Card("Card", (1320, 700), pos: (0, -10)).Holding(
                Ribbon("Banner", "Settings", (0, 350), 560, Blue, BlueDark),
                RoundButton("Close", "sprites/ui/close.svg", nameof(Setting.Hide_Panel), (610, 300), 120, Orange, OrangeDark,
                    target: SettingName, back: true, sound: MenuSounds.Back),
                Chooser("Aim", "Aim with", "the mouse, or a stick on screen for touch; WASD, the arrows and a gamepad aim too",
                    nameof(Setting.Set_JoyType), JoyChoices, 140),
                Chooser("Controls", "Controls", "what the chosen style does (it starts with the frog's next life)",
                    nameof(Setting.Set_ControlStyle), StyleChoices, -160)));
}
