using System.Globalization;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Components.UI;

/// <summary>
/// A combo counter: from a count of two it shows the number and sets its animator's "IsVisible", below
/// two it empties the text and clears the flag. Its animator runs on real time. Nothing drives it yet.
/// </summary>
public sealed class UIComboDisplay : Component
{
    private static readonly int IsVisibleHash = Animator.StringToHash("IsVisible");

    public Label? comboText;

    private Animator? _anim;
    private bool _isVisible;

    protected override void Awake()
    {
        _anim = GetComponent<Animator>();
        if (_anim is not null)
        {
            _anim.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        }
    }

    private void UpdateComboText(int currentCombo)
    {
        bool show = currentCombo >= 2;
        if (show != _isVisible && _anim is not null)
        {
            _anim.SetBool(IsVisibleHash, show);
            _isVisible = show;
        }

        if (comboText is not null)
        {
            comboText.Text = show ? currentCombo.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
    }
}
