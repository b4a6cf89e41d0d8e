using System.Collections;
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Routines;
using Kurokage.Engine.UI;

namespace Kurokage.Game.UI.Dialogs;

/// <summary>
/// A modal message box built inside a canvas: a title, a message, up to two buttons and a cancel action (Esc or the
/// gamepad's B), set up by chained calls and opened with a vertical unfold. Closing after an answer is the answer's
/// callback's business. It runs while the game is paused, so a pause menu can ask its questions.
/// </summary>
[RunsWhilePaused]
public sealed class DialogUI : Component
{
    public const string ResourcePath = "UI/Dialogs/DialogUI";

    private const float FoldSpeed = 2.3f;

    // How far the dialog's rectangle keeps off the canvas's bottom and top edges.
    private const float BottomMargin = 74.42072f;
    private const float TopMargin = 203.0207f;

    /// <summary>The visible box: the dialog's first child, hidden while the dialog is closed.</summary>
    public SceneObject? container;

    public UiText? messageText;

    public UiText? titleText;

    public UiText? positiveButtonText;

    public UiText? negativeButtonText;

    public UiButton? positiveButton;

    public UiButton? negativeButton;

    public Action? handlePositiveClick;

    public Action? handleNegativeClick;

    public Action? handleCancelClick;

    /// <summary>Shown, unfolding, open or still folding away.</summary>
    public bool IsOpen => container is not null && container.ActiveSelf;

    /// <summary>A closed dialog inside <paramref name="canvas"/>; null (after one console line) without its template.</summary>
    public static DialogUI? Builder(Canvas canvas)
    {
        var made = SceneObject.Instantiate(World.Current.Content.LoadTemplate(ResourcePath), canvas.Transform.Position, Quaternion.Identity, canvas.Transform);
        var dialog = made?.GetComponent<DialogUI>();
        if (made is null || dialog is null)
        {
            return null;
        }
        made.Transform.LocalScale = Vector3.One;
        if (made.GetComponent<RectTransform>() is { } rect)
        {
            FillBetweenMargins(rect);
        }
        dialog.container = made.Transform.ChildCount > 0 ? made.Transform.Children[0].SceneObject : null;
        dialog.container?.SetActive(false);
        return dialog;
    }

    public DialogUI SetMessage(string messageText)
    {
        this.messageText?.text = messageText;
        positiveButton?.SceneObject.SetActive(false);
        negativeButton?.SceneObject.SetActive(false);
        return this;
    }

    public DialogUI SetTitle(string titleText)
    {
        this.titleText?.text = titleText;
        return this;
    }

    public DialogUI SetPositiveButton(string labelButton, Action? handlePositiveClick)
    {
        this.handlePositiveClick = handlePositiveClick;
        positiveButtonText?.text = labelButton;
        positiveButton?.SceneObject.SetActive(true);
        return this;
    }

    public DialogUI SetNegativeButton(string labelButton, Action? handleNegativeClick)
    {
        this.handleNegativeClick = handleNegativeClick;
        negativeButtonText?.text = labelButton;
        negativeButton?.SceneObject.SetActive(true);
        return this;
    }

    public DialogUI SetCancelButton(Action? handleCancelClick)
    {
        this.handleCancelClick = handleCancelClick;
        return this;
    }

    /// <summary>
    /// Opens the dialog with the focus on the negative answer when there is one: a second press of Enter must not
    /// confirm what the first one asked. Showing it while it folds away cancels the fold, which would hide it again.
    /// </summary>
    public void ShowDialog()
    {
        StopAllRoutines();
        container?.SetActive(true);
        StartRoutine(Unfold());
        var first = negativeButton is { SceneObject.ActiveSelf: true } ? negativeButton : positiveButton;
        if (first is { SceneObject.ActiveSelf: true })
        {
            World.Current.UI.Focus(first);
        }
    }

    public void OnPositiveButtonClick() => handlePositiveClick?.Invoke();

    public void OnNegativeButtonClick() => handleNegativeClick?.Invoke();

    public void OnCancelButtonClick()
    {
        if (handleCancelClick is not null)
        {
            handleCancelClick();
            return;
        }
        HideDialog();
    }

    /// <summary>Folds the dialog away; hiding while it unfolds cancels the unfold, which would keep it open.</summary>
    public void HideDialog()
    {
        StopAllRoutines();
        StartRoutine(Fold());
    }

    protected override void Tick()
    {
        var input = World.Current.Input;
        if (IsOpen && input.GetButtonDown("Cancel"))
        {
            // The menu under the dialog must not take the same press as its own "back".
            input.ConsumeButtonDown("Cancel");
            OnCancelButtonClick();
        }
    }

    /// <summary>Stretches the dialog over the canvas's width and its height less the bottom and top margins.</summary>
    private static void FillBetweenMargins(RectTransform rect)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = new Vector2(0f, -(BottomMargin + TopMargin));
        // Layout runs y down from the top edge: the pivot sits between the two margins.
        rect.anchoredPosition = new Vector2(0f, (TopMargin * (1f - rect.pivot.Y)) - (BottomMargin * rect.pivot.Y));
    }

    private IEnumerator Unfold()
    {
        var scale = new Vector3(1f, 0f, 1f);
        Transform.LocalScale = scale;
        while (scale.Y < 1f)
        {
            scale.Y += FoldSpeed * World.Current.Time.FrameTime;
            Transform.LocalScale = scale;
            yield return Wait.Frame;
        }
    }

    private IEnumerator Fold()
    {
        var scale = Vector3.One;
        Transform.LocalScale = scale;
        while (scale.Y > 0f)
        {
            scale.Y -= FoldSpeed * World.Current.Time.FrameTime;
            Transform.LocalScale = scale;
            yield return Wait.Frame;
        }
        container?.SetActive(false);
    }
}
