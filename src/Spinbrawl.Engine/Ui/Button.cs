using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Engine.Ui;

/// <summary>
/// A clickable area: pressing the pointer (left mouse button or a touch) on its graphic and
/// releasing it there calls <see cref="OnClick"/>. While held with the pointer over it, its target
/// graphic is tinted <see cref="PressedColor"/>; a button that is not interactable is tinted
/// <see cref="DisabledColor"/> and clicks nothing, though its graphic still catches the pointer.
/// A button that is disabled or on a hidden canvas neither shows nor clicks.
/// </summary>
public sealed class Button : Core.Component
{
    private bool _interactable = true;
    private bool _pressed;
    private Graphic? _targetGraphic;

    /// <summary>The graphic tinted for the pressed and disabled looks; unless set, the first graphic on the button's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= SceneObject?.GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            RefreshLook();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);

    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    public ButtonClickEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshLook();
        }
    }

    /// <summary>True while the pointer that pressed it is held over it.</summary>
    public bool IsPressed => _pressed;

    internal bool CanClick => IsActiveAndEnabled && _interactable;

    internal void SetPressed(bool pressed)
    {
        _pressed = pressed;
        RefreshLook();
    }

    internal void Click() => OnClick.Invoke(this);

    protected internal override void OnEnable() => RefreshLook();

    protected internal override void OnDisable()
    {
        _pressed = false;
        RefreshLook();
    }

    private void RefreshLook()
    {
        if (TargetGraphic is { } g)
        {
            g.StateTint = !_interactable ? DisabledColor : _pressed ? PressedColor : NormalColor;
        }
    }
}
