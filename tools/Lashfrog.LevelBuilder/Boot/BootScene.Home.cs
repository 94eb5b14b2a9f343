/*
 * Builds the boot scene's two menu screens, the home screen and the level select, as trees of
 * scene objects. MainScreen makes one LevelPage for each index below Pages, and each page asks
 * LevelButton for the two faces of its ten slots. MenuBackdrop and PointerRope serve both screens.
 * Both screens start inactive, so nothing here shows until other code activates one. Buttons are
 * bound by method name and components by scene path, so node names are part of the wiring.
 */
using Lashfrog.Engine.UI;
using Lashfrog.Game.Audio;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Menus;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Boot.Palette;
using static Lashfrog.LevelBuilder.Boot.UiKit;

namespace Lashfrog.LevelBuilder.Boot;

public static partial class BootScene
{
    /// <summary>Pages of ten level buttons on the level select: as many as the levels that ship fill, so the last page ends with the last level.</summary>
    private static int Pages => (Levels.LevelCatalogue.All.Max(l => l.Number) + 9) / 10;

    /// <summary>Sky, two rows of hills and a few clouds: the menus' meadow.</summary>
    private static SceneObject MenuBackdrop(string name = "Backdrop") =>
        Node(name, Full(), Image(Sky, raycast: true)).Holding(
            Node("Sun", Rect((1, 1), pos: (-260, -200), size: (260, 260)), Image("#FFE27A", radius: 130, raycast: false)),
            Node("CloudA", Rect((0, 1), pos: (300, -190), size: (360, 180)), Picture("sprites/demo/cloud.svg")),
            Node("CloudB", Rect((1, 1), pos: (-620, -330), size: (280, 140)), Picture("sprites/demo/cloud.svg", "#FFFFFFDD")),
            Node("CloudC", Rect((0.5, 1), pos: (80, -120), size: (220, 110)), Picture("sprites/demo/cloud.svg", "#FFFFFFBB")),
            Node("HillsBack", Rect((0, 0), (1, 0), pivot: (0.5, 0), pos: (0, -30), size: (0, 560)),
                Picture("sprites/ui/hills_back.svg", aspect: false)),
            Node("HillsFront", Rect((0, 0), (1, 0), pivot: (0.5, 0), pos: (0, -30), size: (0, 420)),
                Picture("sprites/ui/hills_front.svg", aspect: false)),
            Node("Grass", Rect((0, 0), (1, 0), pivot: (0.5, 0), pos: (0, 0), size: (0, 60)), Image("#6CC25B", raycast: false)));

    /// <summary>
    /// The two label references are plain path strings, so renaming Home, TapToGo or Hint, or
    /// moving them under another parent, breaks the link without a compile error. The button's
    /// method goes through nameof, so the compiler does catch a rename there.
    /// </summary>
    private static SceneObject HomeScreen() =>
        Node("Home", Full(), ComponentData.Of<InputHints>()
                .Set(nameof(InputHints.setting), new Ref(SettingName))
                .Set(nameof(InputHints.startLabel), new Ref("Canvas/Home/TapToGo/Label"))
                .Set(nameof(InputHints.howTo), new Ref("Canvas/Home/Hint")))
            .Inactive()
            .Holding(
                MenuBackdrop(),
                Node("FrogPicture", Rect(pos: (-470, -60), size: (520, 440)), Picture("sprites/demo/frog.svg")),
                Node("Title", Rect((0.5, 1), pos: (180, -250), size: (1200, 260)),
                    Text("Lashfrog", 230, color: "#FFFFFF", outline: GrassDark, outlineWidth: 16, shadow: "#00000040")),
                Node("Subtitle", Rect((0.5, 1), pos: (180, -420), size: (1000, 80)),
                    Text("swing  ·  stick  ·  splash", 58, color: Cream, outline: GrassDark, outlineWidth: 6)),
                PillButton("TapToGo", "Click to start", nameof(GamePlay.TapToGo), (220, -110), (760, 190), Grass, GrassDark,
                    font: 76, icon: "sprites/ui/play.svg"),
                Node("Hint", Rect((0.5, 0), pos: (0, 70), size: (1400, 60)),
                    Text("aim with the mouse  ·  hold the left button to charge  ·  release to lash", 40, color: "#FFFFFF",
                        outline: GrassDark, outlineWidth: 4)),
                PointerRope());

    /// <summary>A short pink rope, like the frog's tongue, hanging from the pointer and swinging as it moves.</summary>
    private static SceneObject PointerRope() =>
        Node("PointerRope",
            ComponentData.Of<UiLine>().Set(nameof(UiLine.color), Pink),
            ComponentData.Of<Rope>()
                .Set(nameof(Rope.ropeSegLen), 0.09)
                .Set(nameof(Rope.lineWidth), 0.11));

    /// <summary>A level's slot: a locked face, and the pressable button the level select shows once it is unlocked.</summary>
    private static (SceneObject Locked, SceneObject Pressable) LevelButton(int level)
    {
        // Each tenth level is a boss: 10 % 10 and 20 % 10 are 0, while 7 % 10 is 7 and gets the
        // plain green face.
        var boss = level % 10 == 0;
        var (color, dark) = boss ? (Purple, PurpleDark) : (Grass, GrassDark);
        // These two parts are common to both kinds of level. They start inactive, so a freshly
        // built button shows neither a time nor a star until other code turns them on and fills in
        // the text.
        var face = new List<SceneObject>
        {
            Node("Timer", Rect((0.5, 0), pos: (0, 34), size: (170, 50)), Image("#00000033", radius: 25, raycast: false))
                .Inactive()
                .Holding(Node("Text", Full(), Text("00.00", 34, color: "#FFFFFF"))),
            Node("Star", Rect((1, 1), pos: (-22, -22), size: (78, 78)), Picture("sprites/ui/star.svg")).Inactive(),
        };
        // The title parts go in front of the shared ones, so the child order is Crown, Boss,
        // Timer, Star for a boss and Number, Timer, Star otherwise.
        if (boss)
        {
            face.Insert(0, Node("Crown", Rect(pos: (0, 30), size: (110, 110)), Picture("sprites/ui/crown.svg")));
            // Index 1 puts the caption straight after the crown that was just inserted at 0;
            // inserting at 0 again would swap the two.
            face.Insert(1, Node("Boss", Rect(pos: (0, -38), size: (180, 50)), Text("BOSS", 40, outline: dark, outlineWidth: 4)));
        }
        else
            face.Insert(0, Node("Number", Rect(pos: (0, 18), size: (180, 120)),
                Text(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 100, outline: dark, outlineWidth: 7)));
        // The locked face starts active and has no button component, so a slot looks locked and
        // does nothing when pressed until its state is set. Unlocking has to hide this node as
        // well as show the other, because both fill the same slot.
        var locked = Node("Locked", Full(),
                Image("#D7DEE3", radius: 40, outline: "#8C98A3", outlineWidth: 6, shadow: Shadow, shadowOffset: (0, -8)))
            .Holding(Icon("Icon", "sprites/ui/lock.svg", (100, 100), pos: (0, 8)));
        // The level number travels with the binding as the argument of LoadLevel_X, so all slots
        // share one method. The face parts are children of this node, which means that hiding the
        // button also hides its timer and star.
        var pressable = Node("Button", Full(),
                Image(color, radius: 40, outline: dark, outlineWidth: 7, shadow: Shadow, shadowOffset: (0, -10)))
            .With(Button(nameof(GamePlay.LoadLevel_X), level))
            .Inactive()
            .Holding(face);
        return (locked, pressable);
    }

    /// <summary>
    /// The index k counts from 0 while names and titles count from 1: k = 0 gives Area_1, World 1
    /// and levels 1 to 10, and k = 2 gives Area_3, World 3 and levels 21 to 30.
    /// </summary>
    private static SceneObject LevelPage(int k)
    {
        var buttons = new List<SceneObject>();
        // Ten slots a page must agree with the ten in Pages: a highest level of 30 gives (30 + 9)
        // / 10 = 3 pages, and 31 would give 4. Changing one number without the other leaves levels
        // out or repeats them.
        for (var p = 1; p <= 10; p++)
        {
            // The third slot of the second page (p = 3, k = 1) is level 13.
            var level = p + 10 * k;
            // Five columns to a row, counted from 0: p = 5 gives row 0, column 4, and p = 6 gives
            // row 1, column 0.
            var (row, col) = Math.DivRem(p - 1, 5);
            var (locked, pressable) = LevelButton(level);
            // The slot is named after its place on the page, 1 to 10, not after its level, so
            // every page has the same child names. Columns run from x = -520 to 520 and rows sit
            // at y = 130 and -140, which leaves gaps of 40 and 50 between the 220-unit slots. The
            // invariant culture keeps the names the same on any machine.
            buttons.Add(Node(p.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Rect(pos: (-520 + col * 260, 130 - row * 270), size: (220, 220))).Holding(locked, pressable));
        }
        var page = Node($"Area_{k + 1}", Full()).Holding(
            Node("Title", Rect((0.5, 1), pos: (0, -70), size: (900, 90)), Text($"World {k + 1}", 70, color: Wood)),
            Node("Levels", Rect(pos: (0, -40), size: (1400, 560))).Holding(buttons));
        // The level select opens on the first page.
        return k == 0 ? page : page.Inactive();
    }

    /// <summary>An on/off switch of the settings: both faces, the setting shows one.</summary>
    private static SceneObject Switch(string name, string onSprite, string offSprite, string method, V2 pos) =>
        Node(name, Rect((1, 1), pos: pos, size: (130, 130)), Image(Blue, radius: 65, outline: BlueDark, outlineWidth: 6, shadow: Shadow))
            .With(Button(method, target: SettingName))
            .Holding(Icon("On", onSprite, (76, 76)), Icon("Off", offSprite, (76, 76)));

    /// <summary>
    /// All pages are built up front on top of one another inside Board, and only the first starts
    /// active, so turning a page means switching which one is active. Controls whose method belongs
    /// to Setting pass SettingName as their target; the others leave the target out and name
    /// GamePlay methods. The three controls at the top right are 130 wide and 160 apart, at x =
    /// -110, -270 and -430, so a fourth would go at -590.
    /// </summary>
    private static SceneObject MainScreen() =>
        Node("Main", Full()).Inactive().Holding(
            MenuBackdrop(),
            Node("Header", Rect((0.5, 1), pos: (0, -110), size: (760, 140)),
                    Image(Wood, radius: 36, outline: "#5E3A24", outlineWidth: 8, shadow: Shadow))
                .Holding(Node("Label", Full(), Text("Choose a level", 76, color: Cream, outline: "#5E3A24", outlineWidth: 5))),
            RoundButton("Back", "sprites/ui/home.svg", nameof(GamePlay.BackToHome), (110, -110), 130, Orange, OrangeDark,
                anchor: (0, 1), back: true, sound: MenuSounds.Back),
            Switch("SoundSwitch", "sprites/ui/speaker.svg", "sprites/ui/speaker_off.svg", nameof(Setting.Switch_SoundOn), (-270, -110)),
            Switch("MusicSwitch", "sprites/ui/note.svg", "sprites/ui/note_off.svg", nameof(Setting.Switch_MusicOn), (-110, -110)),
            RoundButton("SettingsButton", "sprites/ui/gear.svg", nameof(Setting.Show_Panel), (-430, -110), 130, Blue, BlueDark,
                anchor: (1, 1), target: SettingName),
            Card("Board", (1440, 800), pos: (0, -70)).Holding(
                Node("Pages", Full()).Holding(Enumerable.Range(0, Pages).Select(LevelPage))),
            RoundButton("LastPage", "sprites/ui/arrow_left.svg", nameof(GamePlay.ShowLastPage), (120, -70), 150, Orange, OrangeDark,
                anchor: (0, 0.5)),
            RoundButton("NextPage", "sprites/ui/arrow_right.svg", nameof(GamePlay.ShowNextPage), (-120, -70), 150, Orange, OrangeDark,
                anchor: (1, 0.5)),
            PointerRope(),
            SettingsPanel());
}
