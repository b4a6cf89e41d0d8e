using Kurokage.Engine;
using Kurokage.Engine.UI;

namespace Kurokage.Game.UI.Dialogs;

/// <summary>
/// A yes/no question a menu asks over itself in a <see cref="DialogUI"/>: the menu's buttons stop answering the
/// keyboard, gamepad and pointer until the question is closed, and the focus then returns where it was.
/// </summary>
public sealed class MenuQuestion
{
    private readonly Canvas _canvas;
    private readonly CanvasGroup? _menu;
    private DialogUI? _dialog;
    private UiSelectable? _focusBefore;
    private bool _asking;

    /// <param name="canvas">Where the dialog is built.</param>
    /// <param name="menu">The menu's buttons, locked while the question is open.</param>
    public MenuQuestion(Canvas canvas, CanvasGroup? menu)
    {
        _canvas = canvas;
        _menu = menu;
    }

    /// <summary>Asking, or still folding away after the answer.</summary>
    public bool IsOpen => _dialog is { IsOpen: true };

    /// <summary>Asks; <paramref name="onYes"/> runs after the dialog starts closing. Without the dialog's template nothing happens.</summary>
    public void Ask(string title, string message, string yes, string no, Action onYes)
    {
        _dialog ??= _canvas.IsDestroyed ? null : DialogUI.Builder(_canvas);
        if (_dialog is null)
        {
            return;
        }
        _focusBefore = World.Current.UI.Focused;
        _asking = true;
        Lock(true);
        _dialog.SetTitle(title)
            .SetMessage(message)
            .SetPositiveButton(yes, () =>
            {
                Close();
                onYes();
            })
            .SetNegativeButton(no, Close)
            .SetCancelButton(Close)
            .ShowDialog();
    }

    /// <summary>Closes the question as "no" would.</summary>
    public void Close()
    {
        if (!_asking || _dialog is null)
        {
            return;
        }
        _asking = false;
        _dialog.HideDialog();
        Lock(false);
        if (_focusBefore is not null && !_focusBefore.IsDestroyed)
        {
            World.Current.UI.Focus(_focusBefore);
        }
    }

    private void Lock(bool locked)
    {
        if (_menu is not null)
        {
            _menu.interactable = !locked;
        }
    }
}
