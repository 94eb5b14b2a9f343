/*
 * Keeps the registered canvases and controls and turns one frame of input into clicks, drags,
 * hover and selection. ProcessInput is the frame's entry point: it sorts the canvases, hit-tests
 * the pointer, then runs the pointer, hover, keyboard and scripted steps before writing the
 * virtual input and easing the controls' scales. A press that lands on an element opens a capture
 * that lasts until release, and the hover and virtual stick steps read that capture, so they must
 * run after the pointer step. Hit tests and searches walk the object tree under each canvas and
 * leave nested canvases to their own turn.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;

namespace Lashfrog.Engine.UI;

/// <summary>
/// Routes the pointer, the keyboard, the gamepad and scripted presses to the UI controls, once a frame right
/// after input is sampled. The pointer goes to the top-most element under it (higher canvas sort order first,
/// then later siblings, which draw on top); a press that lands on the UI is the UI's, so the game's Fire1 does
/// not see it. On-screen sticks and action buttons feed the input's virtual stick and fire.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;
    /// <summary>
    /// Canvases as registered; _ordered holds the same ones sorted bottom first and is rebuilt by
    /// EnsureOrder.
    /// </summary>
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _ordered = new();
    private readonly List<UiSelectable> _selectables = new();
    /// <summary>
    /// Scratch list for Navigate, refilled by CollectCandidates and reused to avoid allocating.
    /// </summary>
    private readonly List<UiSelectable> _candidates = new();
    private bool _orderDirty;
    /// <summary>
    /// Can be true while _captured is null: a press on a plain image or a control that is not
    /// interactable belongs to the UI but operates nothing.
    /// </summary>
    private bool _pressOnUi;
    private Component? _captured;
    /// <summary>
    /// The control's rectangle at the moment of the press, meaningful only while _captured is a
    /// UiSelectable.
    /// </summary>
    private UiRect _capturedRect;
    private UiSelectable? _hovered;
    private UiSelectable? _selected;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The window's size in pixels; the window host sets it each frame, headless runs keep the default.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    /// <summary>The live canvases, bottom first (the order they draw in).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        // Hands out the live list, not a copy, so its contents change at the next rebuild.
        get
        {
            EnsureOrder();
            return _ordered;
        }
    }

    /// <summary>The control chosen by the arrow keys or the D-pad, if any.</summary>
    public UiSelectable? Selected => _selected;

    /// <summary>True when the pointer is over an element that takes it.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>True while a press that began on the UI is held.</summary>
    public bool PointerCaptured => _pressOnUi;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        if (_canvases.Remove(canvas))
            _orderDirty = true;
    }

    internal void Register(UiSelectable selectable)
    {
        if (!_selectables.Contains(selectable))
            _selectables.Add(selectable);
    }

    /// <summary>
    /// Drops each reference to the control so that later steps do not operate it. _pressOnUi stays
    /// set, so a press held while its control vanishes still belongs to the UI until release.
    /// </summary>
    internal void Unregister(UiSelectable selectable)
    {
        _selectables.Remove(selectable);
        if (_hovered == selectable)
            _hovered = null;
        if (_selected == selectable)
            _selected = null;
        if (_captured == selectable)
            _captured = null;
    }

    /// <summary>Moves the keyboard selection to <paramref name="selectable"/> (null clears it).</summary>
    public void Select(UiSelectable? selectable)
    {
        if (_selected == selectable)
            return;
        if (_selected is not null)
            _selected.IsSelected = false;
        _selected = selectable;
        if (selectable is not null)
            selectable.IsSelected = true;
    }

    /// <summary>The top-most element under a window pixel that takes the pointer.</summary>
    public bool TryHitTest(Vector2 pixel, out UiHit hit)
    {
        EnsureOrder();
        // Walks from the last canvas down, because the last one draws on top.
        for (var i = _ordered.Count - 1; i >= 0; i--)
        {
            var canvas = _ordered[i];
            if (canvas.IsActiveAndEnabled && HitTree(canvas.GameObject, pixel, isRoot: true, out hit))
                return true;
        }
        hit = default;
        return false;
    }

    /// <summary>Clicks the control at an object path ("Canvas/Home/TapToGo"), as a script's press does.</summary>
    public bool Press(string path)
    {
        var obj = _runtime.Find(path);
        if (obj is null)
        {
            _runtime.Log.Error($"UI control '{path}' is missing or inactive");
            return false;
        }
        var control = obj.GetComponent<UiSelectable>();
        if (control is null || !control.Enabled)
        {
            _runtime.Log.Error($"'{path}' is not a UI control");
            return false;
        }
        if (!control.interactable)
        {
            _runtime.Log.Error($"UI control '{path}' is not interactable");
            return false;
        }
        // True means that the click was delivered, not that it had an effect: a button whose
        // action fails logs the error and this still returns true.
        control.Click();
        return true;
    }

    /// <summary>
    /// The order of steps matters. Hover depends on the capture the pointer step sets, and the
    /// virtual input is written after each step that can drag a stick or click a control.
    /// </summary>
    internal void ProcessInput()
    {
        var input = _runtime.Input;
        // Register and Unregister are the only other places that set this flag, so forcing a sort
        // each frame lets a changed sortOrder take effect.
        _orderDirty = true;
        EnsureOrder();
        // Clears the flags before any step of this pass can click a control, so one set during the
        // pass lasts until the next pass begins.
        for (var i = 0; i < _selectables.Count; i++)
            if (_selectables[i] is ActionButton a)
                a.ScriptedPress = false;

        var pointer = input.PointerScreen;
        UiHit hit = default;
        var hasHit = pointer is { } at && TryHitTest(at, out hit);
        PointerOverUi = hasHit;

        HandlePointer(input, pointer, hasHit, hit);
        UpdateHover(pointer, hasHit, hit);
        Navigate(input);
        if (input.PendingPress is { } path)
            Press(path);
        WriteVirtualInput(input);
        // Runs last to ease towards the state this frame ended in, and uses unscaled time so that
        // looks do not follow the game's time scale.
        EaseLooks(_runtime.Time.UnscaledDeltaTime);
    }

    private void HandlePointer(InputState input, Vector2? pointer, bool hasHit, UiHit hit)
    {
        if (input.PointerPressed && pointer is not null)
        {
            // A new press ends a leftover capture without clicking it.
            EndCapture();
            if (hasHit)
                BeginCapture(hit, pointer.Value);
        }
        if (!_pressOnUi)
            return;
        // Unregister handles only selectables, so a Joystick that goes inactive in mid-drag is
        // released here.
        if (_captured is not null && !_captured.IsActiveAndEnabled)
            EndCapture();
        if (input.PointerHeld)
        {
            // Repeated on each held frame, so the game does not read the UI's press as fire.
            input.ConsumePointerFire();
            if (_captured is Joystick stick && pointer is { } p && ToCanvas(stick.GameObject, p, out var point))
                stick.Drag(point, ScreenSize);
            return;
        }
        // A click needs a release inside the rectangle stored at the press, on a control that is
        // still interactable. Action buttons are left out because WriteVirtualInput reads them
        // while they are held.
        UiSelectable? clicked = null;
        if (input.PointerReleased && _captured is UiSelectable s && s is not ActionButton && s.interactable
            && pointer is { } r && _capturedRect.Contains(r))
            clicked = s;
        // The capture ends before the click, so a handler that disables the control or switches
        // screens finds no press in progress.
        EndCapture();
        clicked?.Click();
    }

    private void BeginCapture(UiHit hit, Vector2 pointer)
    {
        // Set whatever was hit, so that an element without a usable control still blocks the game.
        // Using the pointer also clears the keyboard selection.
        _pressOnUi = true;
        Select(null);
        switch (hit.Control)
        {
            case UiSelectable s when s.interactable:
                _captured = s;
                // The hit may be a child such as an icon, so the control's own rectangle is taken,
                // and only once. A centred button 200 pixels wide at scale 1 shrinks to 184 at the
                // default pressedScale, yet a release 5 pixels inside its old edge still clicks.
                _capturedRect = UiLayout.ScreenRect(s.GameObject, ScreenSize) ?? hit.ScreenRect;
                s.IsPressed = true;
                break;
            case Joystick stick when ToCanvas(stick.GameObject, pointer, out var point):
                _captured = stick;
                stick.BeginDrag(point, ScreenSize);
                break;
        }
    }

    private void EndCapture()
    {
        switch (_captured)
        {
            case UiSelectable s:
                s.IsPressed = false;
                break;
            case Joystick stick:
                stick.EndDrag();
                break;
        }
        _captured = null;
        _pressOnUi = false;
    }

    private void UpdateHover(Vector2? pointer, bool hasHit, UiHit hit)
    {
        // During a press only the captured control can be hovered, and only while the pointer is
        // within its stored rectangle, so dragging across other controls does not light them up.
        UiSelectable? hovered = null;
        if (_captured is UiSelectable held)
            hovered = pointer is { } p && _capturedRect.Contains(p) ? held : null;
        else if (!_pressOnUi && hasHit && hit.Control is UiSelectable s && s.interactable)
            hovered = s;
        if (hovered == _hovered)
            return;
        if (_hovered is not null)
            _hovered.IsHovered = false;
        _hovered = hovered;
        if (hovered is not null)
            hovered.IsHovered = true;
    }

    private void Navigate(InputState input)
    {
        // The selection may have been hidden or disabled since the last frame.
        if (_selected is not null && (!_selected.IsActiveAndEnabled || !_selected.interactable || !_selected.navigable))
            Select(null);
        if (input.GetKeyDown(Key.Escape))
            FindBack()?.Click();

        var direction = Vector2.Zero;
        // Only one direction counts per frame, with Up tested first. Y is negative for up because
        // centres are compared in screen pixels.
        if (input.GetKeyDown(Key.Up)) direction = new Vector2(0f, -1f);
        else if (input.GetKeyDown(Key.Down)) direction = new Vector2(0f, 1f);
        else if (input.GetKeyDown(Key.Left)) direction = new Vector2(-1f, 0f);
        else if (input.GetKeyDown(Key.Right)) direction = new Vector2(1f, 0f);
        var enter = input.GetKeyDown(Key.Enter);
        if (direction == Vector2.Zero && !enter)
            return;

        CollectCandidates();
        if (_candidates.Count == 0)
            return;
        // The selection can lie outside the candidates when a higher canvas now has navigable
        // controls.
        if (_selected is not null && !_candidates.Contains(_selected))
            Select(null);
        // With nothing selected, the first key only shows where the selection is and does not move
        // it.
        if (_selected is null)
        {
            Select(FirstInReadingOrder());
            // A screen with a single control (a title's start button): Enter presses it at once.
            if (enter && _candidates.Count == 1)
                _selected?.Click();
            return;
        }
        // Enter wins over an arrow pressed in the same frame; with no neighbour in that direction,
        // the selection stays put.
        if (enter)
            _selected.Click();
        else
            Select(Neighbour(_selected, direction) ?? _selected);
    }

    /// <summary>The navigable controls of the top-most canvas that has any.</summary>
    private void CollectCandidates()
    {
        _candidates.Clear();
        // Stops at the first canvas that yields a control, so a popup on top keeps the keys away
        // from the screens below.
        for (var i = _ordered.Count - 1; i >= 0 && _candidates.Count == 0; i--)
            if (_ordered[i].IsActiveAndEnabled)
                CollectNavigable(_ordered[i].GameObject, isRoot: true);
    }

    private void CollectNavigable(GameObject obj, bool isRoot)
    {
        // A nested canvas is not entered, since its controls belong to its own place in the order.
        // ActiveSelf is enough here because the caller checked the root and the walk checks each
        // level below it.
        if (!obj.ActiveSelf || (!isRoot && obj.GetComponent<Canvas>() is not null))
            return;
        if (obj.GetComponent<UiSelectable>() is { Enabled: true, interactable: true, navigable: true } s)
            _candidates.Add(s);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            CollectNavigable(children[i].GameObject, isRoot: false);
    }

    private UiSelectable? FirstInReadingOrder()
    {
        UiSelectable? best = null;
        var bestCentre = Vector2.Zero;
        foreach (var c in _candidates)
        {
            var centre = CentreOf(c);
            // Centres within one pixel in height count as one row, so rounding does not beat
            // left-to-right order: (300, 100.5) followed by (100, 100) picks the second for its
            // smaller X.
            if (best is null || centre.Y < bestCentre.Y - 1f || (MathF.Abs(centre.Y - bestCentre.Y) <= 1f && centre.X < bestCentre.X))
            {
                best = c;
                bestCentre = centre;
            }
        }
        return best;
    }

    /// <summary>The closest control in a direction, favouring those straight ahead (screen pixels, y down).</summary>
    private UiSelectable? Neighbour(UiSelectable from, Vector2 direction)
    {
        var origin = CentreOf(from);
        UiSelectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == from)
                continue;
            var d = CentreOf(c) - origin;
            var along = Vector2.Dot(d, direction);
            // Skips controls behind or level with the origin; one pixel of tolerance absorbs
            // rounding.
            if (along <= 1f)
                continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // Sideways distance costs double. Going right, a control 100 ahead scores 100, while
            // one 50 ahead and 30 aside scores 50 + 60 = 110 and loses.
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    /// <summary>
    /// Falls back to the origin when no canvas holds the control.
    /// </summary>
    private Vector2 CentreOf(UiSelectable s) => UiLayout.ScreenRect(s.GameObject, ScreenSize)?.Center ?? Vector2.Zero;

    /// <summary>The top-most active back control.</summary>
    private UiSelectable? FindBack()
    {
        for (var i = _ordered.Count - 1; i >= 0; i--)
        {
            if (!_ordered[i].IsActiveAndEnabled)
                continue;
            var found = FindBackIn(_ordered[i].GameObject, isRoot: true);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Searches the last child first and the object itself last, the same front-to-back order as
    /// HitTree. The navigable flag is not needed, so a control skipped by the arrows can still be
    /// the back control.
    /// </summary>
    private static UiSelectable? FindBackIn(GameObject obj, bool isRoot)
    {
        if (!obj.ActiveSelf || (!isRoot && obj.GetComponent<Canvas>() is not null))
            return null;
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var found = FindBackIn(children[i].GameObject, isRoot: false);
            if (found is not null)
                return found;
        }
        return obj.GetComponent<UiSelectable>() is { Enabled: true, interactable: true, isBack: true } s ? s : null;
    }

    private void WriteVirtualInput(InputState input)
    {
        // Both values are written each frame, so letting go of the stick or button returns them to
        // zero and false.
        input.VirtualStick = _captured is Joystick { IsDragging: true } stick ? stick.Direction : Vector2.Zero;
        var fire = false;
        for (var i = 0; i < _selectables.Count; i++)
            if (_selectables[i] is ActionButton { IsHeld: true })
                fire = true;
        input.VirtualFire = fire;
    }

    private void EaseLooks(float dt)
    {
        for (var i = 0; i < _selectables.Count; i++)
        {
            var s = _selectables[i];
            var target = s.TargetScale;
            // Moves a share of the remaining gap: with dt 0.016 and duration 0.08 the share is
            // 0.2, so a scale of 1 heading for 0.92 becomes 0.984. A duration of zero or less, or
            // a frame longer than the duration, jumps straight to the target.
            var k = s.scaleDuration <= 0f ? 1f : MathF.Min(1f, dt / s.scaleDuration);
            s.CurrentScale += (target - s.CurrentScale) * k;
        }
    }

    /// <summary>
    /// Children are tried before their parent, last sibling first, because they draw over it. They
    /// are tested even when the pixel lies outside the parent's rectangle, and the canvas object
    /// itself is not a hit.
    /// </summary>
    private bool HitTree(GameObject obj, Vector2 pixel, bool isRoot, out UiHit hit)
    {
        hit = default;
        if (!obj.ActiveSelf || (!isRoot && obj.GetComponent<Canvas>() is not null))
            return false;
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (HitTree(children[i].GameObject, pixel, isRoot: false, out hit))
                return true;
        if (isRoot || !TakesPointer(obj))
            return false;
        if (UiLayout.ScreenRect(obj, ScreenSize) is not { } rect || !rect.Contains(pixel))
            return false;
        hit = new UiHit(obj, ControlFor(obj), rect);
        return true;
    }

    /// <summary>
    /// Does not look at interactable, so a greyed-out control still stops the press from reaching
    /// what lies beneath.
    /// </summary>
    private static bool TakesPointer(GameObject obj) =>
        obj.GetComponent<Joystick>() is { Enabled: true }
        || obj.GetComponent<UiSelectable>() is { Enabled: true }
        || obj.GetComponent<UiImage>() is { Enabled: true, raycastTarget: true };

    /// <summary>The control that answers for an element: its own, or the nearest one above it (a button's icon).</summary>
    private static Component? ControlFor(GameObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Joystick>() is { Enabled: true } stick)
                return stick;
            if (o.GetComponent<UiSelectable>() is { Enabled: true } s)
                return s;
            // Tested after the object's own controls, so the search includes the canvas object but
            // goes no higher.
            if (o.GetComponent<Canvas>() is not null)
                return null;
        }
        return null;
    }

    /// <summary>
    /// Fails when no canvas holds the object, in which case a joystick is neither captured nor
    /// dragged.
    /// </summary>
    private bool ToCanvas(GameObject obj, Vector2 pixel, out Vector2 point)
    {
        if (!UiLayout.TryPlace(obj, ScreenSize, out var placement))
        {
            point = default;
            return false;
        }
        point = UiLayout.ScreenToCanvas(placement.Canvas, pixel, ScreenSize);
        return true;
    }

    private void EnsureOrder()
    {
        if (!_orderDirty)
            return;
        // Rebuilds by insertion sort: sort orders 5, 0, 5 become 0, 5, 5, with the two fives
        // decided by Compare.
        _orderDirty = false;
        _ordered.Clear();
        foreach (var c in _canvases)
        {
            // Insertion keeps equal sort orders in creation order, the later one on top.
            var i = _ordered.Count;
            while (i > 0 && Compare(_ordered[i - 1], c) > 0)
                i--;
            _ordered.Insert(i, c);
        }
    }

    /// <summary>
    /// Breaking ties by creation order makes the result independent of the order in which canvases
    /// registered.
    /// </summary>
    private static int Compare(Canvas a, Canvas b) =>
        a.sortOrder != b.sortOrder ? a.sortOrder.CompareTo(b.sortOrder) : a.GameObject.CreationOrder.CompareTo(b.GameObject.CreationOrder);
}
