/*
 * Turns short calls into the component data and scene objects that menus are made of. Rect, Full,
 * Image, Text and Button produce components, Node joins them under a name, and the larger pieces
 * such as PillButton, RoundButton, Card and Ribbon are Nodes with children added through Holding.
 * Nothing is drawn or run here: a button only records the name of its target object and method.
 * Optional settings are mostly written only when asked for, which leaves the component's own
 * defaults in force otherwise.
 */
using Lashfrog.Engine.UI;
using Lashfrog.Game.Audio;
using Lashfrog.Game.Common;
using Lashfrog.Game.Menus;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Boot.Palette;

namespace Lashfrog.LevelBuilder.Boot;

/// <summary>The building blocks of the menus: rectangles, images, texts, buttons, cards and ribbons.</summary>
public static class UiKit
{
    /// <summary>A rectangle anchored at <paramref name="anchorMin"/> (stretched to <paramref name="anchorMax"/> when given).</summary>
    public static ComponentData Rect(V2? anchorMin = null, V2? anchorMax = null, V2? pos = null, V2? size = null, V2? pivot = null)
    {
        // Without an anchor the rectangle hangs on its parent's centre, and without anchorMax both
        // anchors coincide, so the size given is the actual size.
        var min = anchorMin ?? (0.5, 0.5);
        // With the anchors apart, sizeDelta is added to the anchored span instead of being the
        // size: Full(10) passes (-20, -20), which takes 10 off each side. A stretched Rect without
        // a size would come out 100 larger than that span.
        return ComponentData.Of<RectTransform>()
            .Set(nameof(RectTransform.anchorMin), min)
            .Set(nameof(RectTransform.anchorMax), anchorMax ?? min)
            .Set(nameof(RectTransform.pivot), pivot ?? (0.5, 0.5))
            .Set(nameof(RectTransform.anchoredPosition), pos ?? (0, 0))
            .Set(nameof(RectTransform.sizeDelta), size ?? (100, 100));
    }

    /// <summary>Fills the parent, less <paramref name="pad"/> on every side.</summary>
    public static ComponentData Full(double pad = 0) => Rect((0, 0), (1, 1), size: (0 - 2 * pad, 0 - 2 * pad));

    /// <summary>
    /// Several parameters count only together with a partner: outlineWidth needs outline,
    /// shadowOffset needs shadow, aspect needs sprite and fillAmount needs fillMethod. Given alone
    /// they are silently dropped. The image catches the pointer unless raycast is false, which is
    /// why faces laid over a button turn it off.
    /// </summary>
    public static ComponentData Image(string color = "#FFFFFF", double radius = 0, string? outline = null, double outlineWidth = 0,
        string? shadow = null, V2? shadowOffset = null, string? sprite = null, bool raycast = true, bool aspect = true,
        UiFillMethod? fillMethod = null, double fillAmount = 1)
    {
        var c = ComponentData.Of<UiImage>()
            .Set(nameof(UiImage.color), color)
            .Set(nameof(UiImage.raycastTarget), raycast);
        if (radius != 0)
            c.Set(nameof(UiImage.cornerRadius), radius);
        if (outline is not null)
            c.Set(nameof(UiImage.outlineColor), outline).Set(nameof(UiImage.outlineWidth), outlineWidth);
        if (shadow is not null)
            c.Set(nameof(UiImage.shadowColor), shadow).Set(nameof(UiImage.shadowOffset), shadowOffset ?? (0, -8));
        if (sprite is not null)
            c.Set(nameof(UiImage.sprite), sprite).Set(nameof(UiImage.preserveAspect), aspect);
        if (fillMethod is { } method)
            c.Set(nameof(UiImage.fillMethod), method).Set(nameof(UiImage.fillAmount), fillAmount);
        return c;
    }

    /// <summary>A picture that does not catch the pointer.</summary>
    public static ComponentData Picture(string sprite, string color = "#FFFFFF", bool aspect = true) =>
        Image(color, sprite: sprite, raycast: false, aspect: aspect);

    /// <summary>
    /// Here the width, not the colour, switches the outline on, because the colour already defaults
    /// to Ink. Passing an outline without outlineWidth has no effect, the reverse of Image, where
    /// the colour decides.
    /// </summary>
    public static ComponentData Text(string text, double size, string color = "#FFFFFF", string outline = Ink,
        double outlineWidth = 0, string? shadow = null)
    {
        var c = ComponentData.Of<UiText>()
            .Set(nameof(UiText.text), text)
            .Set(nameof(UiText.fontSize), size)
            .Set(nameof(UiText.color), color);
        if (outlineWidth != 0)
            c.Set(nameof(UiText.outlineColor), outline).Set(nameof(UiText.outlineWidth), outlineWidth);
        if (shadow is not null)
            c.Set(nameof(UiText.shadowColor), shadow).Set(nameof(UiText.shadowOffset), new V2(0, -5));
        return c;
    }

    /// <summary>A button calling <paramref name="method"/> on the <paramref name="target"/> object, with its click sound.</summary>
    public static ComponentData[] Button(string method, object? argument = null, string target = GameNames.GamePlay,
        bool back = false, string sound = MenuSounds.Click)
    {
        var action = Fields.Of<UiAction>()
            .Set(nameof(UiAction.target), new Ref(target))
            .Set(nameof(UiAction.method), method);
        // Only null means no argument. A 0 arrives boxed and is not null, so a choice whose value
        // is 0 is still written.
        if (argument is not null)
            action.Set(nameof(UiAction.argument), argument);
        var button = ComponentData.Of<UiButton>().Set(nameof(UiButton.onClick), action);
        if (back)
            button.Set(nameof(UiButton.isBack), true);
        // The button and its sound are two components and belong on the same node; callers hand
        // the whole array to With.
        return [button, ComponentData.Of<ClickSound>().Set(nameof(ClickSound.sound), sound)];
    }

    /// <summary>
    /// Takes single components as well as a ready sequence, so Rect, Image and the like can simply
    /// be listed.
    /// </summary>
    public static SceneObject Node(string name, params IEnumerable<ComponentData> components) =>
        new SceneObject(name).With(components);

    public static SceneObject Icon(string name, string sprite, V2 size, V2? pos = null, string color = "#FFFFFF") =>
        Node(name, Rect(pos: pos, size: size), Picture(sprite, color));

    /// <summary>A rounded button with a label, an icon, or an icon beside its label.</summary>
    public static SceneObject PillButton(string name, string label, string method, V2 pos, V2 size, string color, string dark,
        object? argument = null, string? icon = null, double font = 64, V2? anchor = null, bool back = false,
        string sound = MenuSounds.Click)
    {
        // Three layouts: icon and label side by side, an icon alone in the centre, or, without an
        // icon, a label filling the pill.
        var kids = new List<SceneObject>();
        double w = size.X, h = size.Y;
        if (icon is not null && label.Length > 0)
        {
            // The icon and the label each keep 0.35 of the height clear of their end of the pill,
            // with 12 between them. For a pill of 500 by 120 the icon is 60 wide at x -178, and
            // the label runs from -136 to 208, so it is 344 wide and centred at 36. The width must
            // exceed 1.2 times the height plus 12, or the label's width drops to zero or below.
            var iconSize = h * 0.5;
            var iconX = -w / 2 + h * 0.6;
            var left = iconX + iconSize / 2 + 12;
            var right = w / 2 - h * 0.35;
            kids.Add(Icon("Icon", icon, (iconSize, iconSize), pos: (iconX, 0)));
            kids.Add(Node("Label", Rect(pos: ((left + right) / 2, 0), size: (right - left, h * 0.8)),
                Text(label, font, outline: dark, outlineWidth: 5)));
        }
        else if (icon is not null)
            kids.Add(Icon("Icon", icon, (h * 0.56, h * 0.56)));
        else
            kids.Add(Node("Label", Full(), Text(label, font, outline: dark, outlineWidth: 5)));
        // Half the height as radius makes the ends semicircles. No target is passed on, so a pill
        // button calls its method on Button's default, GameNames.GamePlay; RoundButton is the one
        // that accepts another target.
        return Node(name, Rect(anchor, pos: pos, size: size),
                Image(color, radius: h / 2, outline: dark, outlineWidth: 7, shadow: Shadow, shadowOffset: (0, -10)))
            .With(Button(method, argument, back: back, sound: sound))
            .Holding(kids);
    }

    /// <summary>A round button, showing an icon unless given its own children.</summary>
    public static SceneObject RoundButton(string name, string sprite, string method, V2 pos, double diameter, string color,
        string dark, V2? anchor = null, object? argument = null, bool back = false, IEnumerable<SceneObject>? children = null,
        string target = GameNames.GamePlay, string sound = MenuSounds.Click)
    {
        // A null or empty list of children falls back to the icon, at 0.55 of the diameter (66 for
        // a button of 120). When children are given, the sprite goes unused.
        var kids = children?.ToList() is { Count: > 0 } given ? given : [Icon("Icon", sprite, (diameter * 0.55, diameter * 0.55))];
        return Node(name, Rect(anchor, pos: pos, size: (diameter, diameter)),
                Image(color, radius: diameter / 2, outline: dark, outlineWidth: 6, shadow: Shadow, shadowOffset: (0, -8)))
            .With(Button(method, argument, target: target, back: back, sound: sound))
            .Holding(kids);
    }

    /// <summary>A cream card with a wooden edge.</summary>
    public static SceneObject Card(string name, V2 size, V2? pos = null, string color = Cream) =>
        Node(name, Rect(pos: pos, size: size),
            Image(color, radius: 48, outline: Wood, outlineWidth: 10, shadow: "#00000055", shadowOffset: (0, -18)));

    /// <summary>Darkens what is behind a panel.</summary>
    public static SceneObject Dim(string name = "Dim", string alpha = "99") => Node(name, Full(), Image("#0E2A1A" + alpha));

    /// <summary>A title banner across the top of a card.</summary>
    public static SceneObject Ribbon(string name, string label, V2 pos, double width, string color, string dark) =>
        Node(name, Rect(pos: pos, size: (width, 120)),
                Image(color, radius: 28, outline: dark, outlineWidth: 8, shadow: Shadow, shadowOffset: (0, -10)))
            .Holding(Node("Label", Full(), Text(label, 72, outline: dark, outlineWidth: 6)));
}
