/*
 * Works in two passes over the same canvas tree. Update walks it without an output list to rebuild
 * the hit targets and selectables, then routes the pointer, repairs the focus, routes navigation
 * and applies each control's look, in that order because each step reads what the one before left.
 * BuildDrawList walks it again with an output list and appends draws, leaving the collected lists
 * alone. Both passes go through Layout and Walk, so what is hit and what is drawn follow the same
 * placement rules. Focus and pointer capture persist between frames; the collected lists last
 * until the next Update.
 */
using System.Numerics;
using Kurokage.Engine.Input;

namespace Kurokage.Engine.UI;

/// <summary>
/// Lays out every active canvas, routes the pointer and the keyboard/gamepad focus to its controls at the start
/// of each frame (before game code ticks, so touch controls and clicks are seen the same frame), and builds the
/// draw list the host paints over the world.
/// </summary>
/// <remarks>
/// Draw order: canvases by <see cref="SortingLayers"/> (a layer not listed counts as the first), then
/// <see cref="Canvas.sortingOrder"/>, then activation order; within a canvas, hierarchy order (parents under
/// their children). The pointer goes to the topmost element under it that catches it.
/// </remarks>
public sealed class UiSystem
{
    /// <summary>
    /// An axis counts from this magnitude on: 0.4 leaves the focus alone, 0.5 moves it.
    /// </summary>
    private const float NavigationThreshold = 0.5f;

    private readonly InputSystem _input;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    /// <summary>
    /// In draw order, back to front, so hit testing reads it from the end.
    /// </summary>
    private readonly List<HitTarget> _targets = [];
    private readonly List<Selectable> _selectables = [];
    private long _nextSequence;
    /// <summary>
    /// The target that took the press; it keeps receiving the pointer until release, even when the
    /// pointer leaves its rectangle.
    /// </summary>
    private IPointerTarget? _captured;
    private Vector2 _lastPointer;
    /// <summary>
    /// Direction seen in the previous Update, kept so that a held direction acts once.
    /// </summary>
    private UiNavigation _lastNavigation;

    internal UiSystem(InputSystem input) => _input = input;

    /// <summary>Sorting layers from back to front.</summary>
    public List<string> SortingLayers { get; } = ["Default", "HUD", "MissionScreen", "LoadingScreen"];

    /// <summary>Size of a text in reference pixels at a font size; the host sets it from its font. Unset: 0.6 × size per character.</summary>
    public Func<string, float, Vector2>? TextMeasurer { get; set; }

    /// <summary>The control Submit and the arrows act on; the first control of the topmost navigable canvas when none is set.</summary>
    public UiSelectable? Focused { get; private set; }

    /// <summary>
    /// Takes any control unchecked; the next Update drops it if it is not laid out or not
    /// interactable.
    /// </summary>
    public void Focus(UiSelectable? selectable) => Focused = selectable;

    /// <summary>Fills <paramref name="output"/> (cleared first) with this frame's UI, back to front.</summary>
    public void BuildDrawList(List<UiDraw> output)
    {
        output.Clear();
        // Lays out afresh, so whatever moved after Update is drawn where it is now.
        Layout(output);
    }

    internal static Vector2 EstimateText(string text, float fontSize)
    {
        // Starts at one, so an empty text is still one line high. "ab\ncde" at size 10 has 2 lines
        // and a longest line of 3, giving 18 × 20.
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            longest = Math.Max(longest, ++current);
        }
        return new Vector2(longest * 0.6f * fontSize, lines * fontSize);
    }

    internal void Register(Canvas canvas)
    {
        // Numbers only grow, so a canvas registered again goes in front of its equals.
        canvas.Sequence = _nextSequence++;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Update()
    {
        Layout(null);
        RoutePointer();
        KeepFocusValid();
        RouteNavigation();
        // Runs after focus has settled, so the look matches this frame's focus. Holding Submit
        // shows the focused control as pressed, just as the pointer does.
        for (var i = 0; i < _selectables.Count; i++)
        {
            var entry = _selectables[i];
            var submitHeld = entry.Control == Focused && _input.ValueOf("Submit") != 0f;
            entry.Control.ApplyLook(entry.Control == Focused, entry.Control.PointerPressing || submitHeld, entry.Interactable);
        }
    }

    private void Layout(List<UiDraw>? output)
    {
        SortCanvases();
        // Only the collecting pass clears these; a draw pass must leave them intact because it
        // does not refill them.
        if (output is null)
        {
            _targets.Clear();
            _selectables.Clear();
        }
        // Offset and Handler keep their defaults: no shift, and no control to inherit.
        var root = new Frame
        {
            Local = new UiRect(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight),
            Scale = Vector2.One,
            Alpha = 1f,
            Interactable = true,
            Blocks = true,
        };
        for (var i = 0; i < _sorted.Count; i++)
        {
            Walk(_sorted[i].Transform, root, _sorted[i], output);
        }
    }

    private void SortCanvases()
    {
        // Sorted anew on each layout by insertion, so changes to a canvas's layer or order take
        // effect without registering again.
        _sorted.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var at = _sorted.Count;
            while (at > 0 && Before(canvas, _sorted[at - 1]))
            {
                at--;
            }
            _sorted.Insert(at, canvas);
        }
    }

    private bool Before(Canvas a, Canvas b)
    {
        // IndexOf gives -1 for an unlisted layer, which Max turns into 0, the backmost layer.
        var layerA = Math.Max(0, SortingLayers.IndexOf(a.sortingLayerName));
        var layerB = Math.Max(0, SortingLayers.IndexOf(b.sortingLayerName));
        if (layerA != layerB)
        {
            return layerA < layerB;
        }
        return a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.Sequence < b.Sequence;
    }

    /// <summary>
    /// Visits the element before its children, which makes list order the drawing order. A null
    /// output collects targets and selectables; otherwise graphics are appended.
    /// </summary>
    private void Walk(Transform transform, in Frame parent, Canvas canvas, List<UiDraw>? output)
    {
        var obj = transform.SceneObject;
        // Skips the whole subtree, so nothing below an inactive object is drawn, hit or focusable.
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var isRoot = obj == canvas.SceneObject;
        RectTransform? rect = null;
        CanvasGroup? group = null;
        IPointerTarget? own = null;
        var catches = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas when !isRoot:
                    return; // a canvas of its own, drawn in its own place in the order
                case RectTransform r:
                    rect ??= r;
                    break;
                case CanvasGroup g when g.Enabled:
                    group ??= g;
                    break;
                case UiGraphic graphic when graphic.Enabled && graphic.raycastTarget:
                    catches = true;
                    break;
                case IPointerTarget target when target.IsActiveAndEnabled:
                    // The first active target on the object wins. A slider's fill anchors are set
                    // here, before the walk goes down, so a fill below this object is placed with
                    // the current value.
                    own ??= target;
                    (target as UiSlider)?.UpdateFill();
                    break;
            }
        }
        // A canvas root fills the reference area whatever its own RectTransform says, and an
        // object without one shares its parent's rectangle.
        var frame = isRoot || rect is null ? parent : Place(rect, parent);
        // Inheriting the handler lets a press on a button's child graphic reach the button.
        frame.Handler = own ?? parent.Handler;
        if (group is not null)
        {
            // Groups combine downwards: alpha 0.5 inside 0.5 gives 0.25, and a child group cannot
            // switch back on what a parent group switched off.
            frame.Alpha *= Math.Clamp(group.alpha, 0f, 1f);
            frame.Interactable &= group.interactable;
            frame.Blocks &= group.blocksRaycasts;
        }
        var onCanvas = frame.OnCanvas;
        rect?.CanvasRect = onCanvas;
        if (output is null)
        {
            Collect(own, catches, frame, onCanvas, canvas);
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiGraphic { Enabled: true } graphic)
                {
                    // The absolute value keeps text and frame sizes positive when the element is
                    // flipped vertically.
                    graphic.AppendDraw(output, onCanvas, Math.Abs(frame.Scale.Y), frame.Alpha, this);
                }
            }
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.Children[i], frame, canvas, output);
        }
    }

    private static Frame Place(RectTransform rect, in Frame parent)
    {
        var p = parent.Local;
        var anchorX0 = p.X + (rect.anchorMin.X * p.Width);
        var anchorX1 = p.X + (rect.anchorMax.X * p.Width);
        var anchorY0 = p.Y + (rect.anchorMin.Y * p.Height);
        var anchorY1 = p.Y + (rect.anchorMax.Y * p.Height);
        // With anchors apart, sizeDelta adjusts the stretched size: anchors 0 to 1 in a 200 wide
        // parent with -20 give 180. With anchors together it is the size itself.
        var size = new Vector2(anchorX1 - anchorX0, anchorY1 - anchorY0) + rect.sizeDelta;
        var pivotAt = new Vector2(
            anchorX0 + ((anchorX1 - anchorX0) * rect.pivot.X) + rect.anchoredPosition.X,
            anchorY0 + ((anchorY1 - anchorY0) * rect.pivot.Y) + rect.anchoredPosition.Y);
        var localScale = rect.Transform.LocalScale;
        var scale = new Vector2(localScale.X, localScale.Y);
        // Copying the parent carries over alpha, flags and handler; only the geometry is replaced
        // below.
        var frame = parent;
        frame.Local = new UiRect(pivotAt.X - (size.X * rect.pivot.X), pivotAt.Y - (size.Y * rect.pivot.Y), size.X, size.Y);
        // Scaling about the pivot: canvas = offset + parentScale × (pivot + scale × (local − pivot)).
        frame.Offset = parent.Offset + (parent.Scale * pivotAt * (Vector2.One - scale));
        // With an unshifted parent at scale 1, a pivot at 100 and own scale 2, the offset is -100:
        // the pivot stays at 100 and a point 10 away lands 20 away.
        frame.Scale = parent.Scale * scale;
        return frame;
    }

    private void Collect(IPointerTarget? own, bool catches, in Frame frame, UiRect onCanvas, Canvas canvas)
    {
        // A fully transparent element cannot be used, though it can still block the pointer.
        var interactable = frame.Interactable && frame.Alpha > 0f;
        if (own is not null)
        {
            own.Rect = onCanvas;
            if (own is UiSelectable selectable)
            {
                // Disabled controls are listed too, since they still need their disabled look.
                _selectables.Add(new Selectable(selectable, onCanvas, interactable && selectable.interactable, canvas));
            }
        }
        // A control catches the pointer even without a raycast graphic. The handler may be null,
        // in which case the press is swallowed.
        if (frame.Blocks && (catches || own is not null))
        {
            _targets.Add(new HitTarget(onCanvas, frame.Handler, interactable));
        }
    }

    private IPointerTarget? TopmostAt(Vector2 position)
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var target = _targets[i];
            if (target.Rect.Contains(position))
            {
                // The topmost hit decides alone: a disabled control or plain panel returns null
                // instead of letting the pointer through to what lies beneath.
                return target.Interactable && target.Handler is not UiSelectable { interactable: false } ? target.Handler : null;
            }
        }
        return null;
    }

    private void RoutePointer()
    {
        // A target deactivated while held gets its release here, reported as not over it, so it
        // does not count as a click.
        if (_captured is not null && !_captured.IsActiveAndEnabled)
        {
            _captured.PointerUp(false);
            _captured = null;
        }
        var position = _input.PointerPosition;
        if (_input.PointerPressed)
        {
            _captured = TopmostAt(position);
            _captured?.PointerDown(position);
            if (_captured is UiSelectable pressed)
            {
                Focused = pressed;
            }
        }
        if (_input.PointerHeld)
        {
            // No hit test here, so a slider or stick keeps following a drag that leaves its
            // rectangle.
            _captured?.PointerHeld(position);
        }
        else if (_captured is not null)
        {
            var captured = _captured;
            // Cleared before the callback, so PointerUp runs with the capture already ended.
            _captured = null;
            captured.PointerUp(_input.HasPointer && TopmostAt(position) == captured);
        }
        else if (_input.HasPointer && position != _lastPointer && TopmostAt(position) is UiSelectable hovered)
        {
            Focused = hovered;
        }
        _lastPointer = position;
    }

    private void KeepFocusValid()
    {
        // The var pattern always matches and only names the index.
        if (Focused is not null && IndexOf(Focused) is var at && (at < 0 || !_selectables[at].Interactable))
        {
            Focused = null;
        }
        // Searches from the front canvas back and stops at the first usable control in hierarchy
        // order. Focus stays null when no navigable canvas has one.
        for (var c = _sorted.Count - 1; c >= 0 && Focused is null; c--)
        {
            if (!_sorted[c].navigation)
            {
                continue;
            }
            for (var i = 0; i < _selectables.Count; i++)
            {
                if (_selectables[i].Canvas == _sorted[c] && _selectables[i].Interactable)
                {
                    Focused = _selectables[i].Control;
                    break;
                }
            }
        }
    }

    private void RouteNavigation()
    {
        var horizontal = _input.ValueOf("Horizontal");
        var vertical = _input.ValueOf("Vertical");
        var direction = UiNavigation.None;
        // Horizontal wins ties, so a stick at (0.7, 0.7) means right.
        if (Math.Abs(horizontal) >= NavigationThreshold && Math.Abs(horizontal) >= Math.Abs(vertical))
        {
            direction = horizontal > 0f ? UiNavigation.Right : UiNavigation.Left;
        }
        else if (Math.Abs(vertical) >= NavigationThreshold)
        {
            direction = vertical > 0f ? UiNavigation.Up : UiNavigation.Down;
        }
        // Only a change of direction moves the focus; to repeat a move the stick must first return
        // to neutral or point elsewhere.
        var moved = direction != _lastNavigation ? direction : UiNavigation.None;
        _lastNavigation = direction;
        var at = Focused is null ? -1 : IndexOf(Focused);
        // The pointer can focus a control on a canvas without navigation, but arrows and Submit
        // then do nothing.
        if (at < 0 || !_selectables[at].Canvas.navigation)
        {
            return;
        }
        var focused = _selectables[at];
        if (moved != UiNavigation.None && !focused.Control.Navigate(moved))
        {
            // With nothing that way, the focus stays put.
            Focused = Nearest(focused, moved) ?? Focused;
        }
        if (_input.DownOf("Submit"))
        {
            // Reads Focused again, so a move and a Submit in the same frame submit the new
            // control.
            Focused?.Submit();
        }
    }

    /// <summary>The interactable control of the same canvas most nearly in <paramref name="direction"/>.</summary>
    private UiSelectable? Nearest(in Selectable from, UiNavigation direction)
    {
        var axis = direction switch
        {
            UiNavigation.Up => new Vector2(0f, -1f),
            UiNavigation.Down => new Vector2(0f, 1f),
            UiNavigation.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        UiSelectable? best = null;
        var bestScore = 0f;
        for (var i = 0; i < _selectables.Count; i++)
        {
            var candidate = _selectables[i];
            if (candidate.Control == from.Control || candidate.Canvas != from.Canvas || !candidate.Interactable)
            {
                continue;
            }
            var toward = candidate.Rect.Center - from.Rect.Center;
            var along = Vector2.Dot(toward, axis);
            // Drops controls behind or exactly level, and also those with the same centre, which
            // would divide by zero below.
            if (along <= 0f)
            {
                continue;
            }
            // Straight ahead and near beats far or off to the side.
            var score = along / toward.LengthSquared();
            // A control 100 straight ahead scores 100 / 10000 = 0.01; one also 100 to the side
            // scores 100 / 20000 = 0.005. On a tie the earlier one stays.
            if (score > bestScore)
            {
                bestScore = score;
                best = candidate.Control;
            }
        }
        return best;
    }

    /// <summary>
    /// Gives -1 for a control the last collecting layout did not reach, such as one on an inactive
    /// object.
    /// </summary>
    private int IndexOf(UiSelectable control)
    {
        for (var i = 0; i < _selectables.Count; i++)
        {
            if (_selectables[i].Control == control)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The layout state handed from a parent element to its children.</summary>
    private struct Frame
    {
        /// <summary>
        /// Unscaled rectangle; Offset and Scale map it onto the canvas.
        /// </summary>
        public UiRect Local;
        public Vector2 Offset;
        public Vector2 Scale;
        public float Alpha;
        public bool Interactable;
        public bool Blocks;
        public IPointerTarget? Handler;

        public readonly UiRect OnCanvas
        {
            get
            {
                // Negative scale swaps the corners, so the rectangle is rebuilt from the smaller
                // one: 10 to 30 at scale -1 becomes x -30, width 20.
                var a = Offset + (Scale * Local.Position);
                var b = Offset + (Scale * (Local.Position + Local.Size));
                var min = Vector2.Min(a, b);
                var size = Vector2.Abs(b - a);
                return new UiRect(min.X, min.Y, size.X, size.Y);
            }
        }
    }

    /// <summary>
    /// Interactable covers groups and alpha only; TopmostAt checks the control's own flag.
    /// </summary>
    private readonly record struct HitTarget(UiRect Rect, IPointerTarget? Handler, bool Interactable);

    private readonly record struct Selectable(UiSelectable Control, UiRect Rect, bool Interactable, Canvas Canvas);
}
