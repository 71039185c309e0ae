using System.Globalization;
using GameFramework.Core.Audio;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Components.UI;

/// <summary>
/// The character page: shows a kind (name, preview animation, portraits with the selected one
/// highlighted) and edits its base speed, top speed, acceleration and health in the shared
/// <see cref="CharacterData"/>, so every character spawned afterwards rolls with the new values
/// (in memory only). Each step is one unit, never below 1, with no upper limit. A kind without data
/// leaves the page as it was and the steps do nothing. Every shown change sounds the button beep.
/// The database, labels, portraits and animator are scene data and must be set.
/// </summary>
public sealed class CharacterSelectController : Component
{
    public const float MinStat = 1.0f;
    public const int MinHealth = 1;

    public CharacterDatabase? characterDatabase;
    public Label? characterNameText;
    public Label? baseSpeedText;
    public Label? maxSpeedText;
    public Label? accelerationText;
    public Label? healthText;
    public Image? vantorImage;
    public Image? pippetImage;
    public Image? grumwaldImage;
    public Image? lorraImage;
    public Image? dunrikImage;
    public Image? fenwyrImage;
    public Animator? previewAnimator;

    private CharacterData? _currentData;
    private CharacterType _selectedCharacter;

    /// <summary>The data shown and edited, or null.</summary>
    public CharacterData? CurrentData => _currentData;

    public CharacterType SelectedCharacter => _selectedCharacter;

    public void SelectVantor() => SelectCharacter(CharacterType.Vantor);

    public void SelectPippet() => SelectCharacter(CharacterType.Pippet);

    public void SelectGrumwald() => SelectCharacter(CharacterType.Grumwald);

    public void SelectLorra() => SelectCharacter(CharacterType.Lorra);

    public void SelectDunrik() => SelectCharacter(CharacterType.Dunrik);

    public void SelectFenwyr() => SelectCharacter(CharacterType.Fenwyr);

    public void IncreaseBaseSpeed()
    {
        if (_currentData is not null)
        {
            StepStat(ref _currentData.baseSpeed, 1f);
        }
    }

    public void DecreaseBaseSpeed()
    {
        if (_currentData is not null)
        {
            StepStat(ref _currentData.baseSpeed, -1f);
        }
    }

    public void IncreaseMaxSpeed()
    {
        if (_currentData is not null)
        {
            StepStat(ref _currentData.maxSpeed, 1f);
        }
    }

    public void DecreaseMaxSpeed()
    {
        if (_currentData is not null)
        {
            StepStat(ref _currentData.maxSpeed, -1f);
        }
    }

    public void IncreaseAcceleration()
    {
        if (_currentData is not null)
        {
            StepStat(ref _currentData.acceleration, 1f);
        }
    }

    public void DecreaseAcceleration()
    {
        if (_currentData is not null)
        {
            StepStat(ref _currentData.acceleration, -1f);
        }
    }

    public void IncreaseHealth()
    {
        if (_currentData is not null)
        {
            _currentData.maxHealth = Math.Max(MinHealth, _currentData.maxHealth + 1);
            RefreshStatsUI();
        }
    }

    public void DecreaseHealth()
    {
        if (_currentData is not null)
        {
            _currentData.maxHealth = Math.Max(MinHealth, _currentData.maxHealth - 1);
            RefreshStatsUI();
        }
    }

    protected override void Start() => SelectCharacter(CharacterType.Vantor);

    private void SelectCharacter(CharacterType type)
    {
        _selectedCharacter = type;
        ShowCharacterData(type);
        RefreshPortraitSelection(type);
    }

    private void ShowCharacterData(CharacterType type)
    {
        _currentData = characterDatabase!.Get(type);
        if (_currentData is null)
        {
            return;
        }

        characterNameText!.Text = _currentData.displayName ?? string.Empty;
        RefreshStatsUI();
        previewAnimator!.Controller = _currentData.selectAnimator;
        previewAnimator.Rebind();
        previewAnimator.Update(0f);
    }

    private void RefreshPortraitSelection(CharacterType selected)
    {
        UpdatePortrait(CharacterType.Vantor, vantorImage!, selected == CharacterType.Vantor);
        UpdatePortrait(CharacterType.Pippet, pippetImage!, selected == CharacterType.Pippet);
        UpdatePortrait(CharacterType.Grumwald, grumwaldImage!, selected == CharacterType.Grumwald);
        UpdatePortrait(CharacterType.Lorra, lorraImage!, selected == CharacterType.Lorra);
        UpdatePortrait(CharacterType.Dunrik, dunrikImage!, selected == CharacterType.Dunrik);
        UpdatePortrait(CharacterType.Fenwyr, fenwyrImage!, selected == CharacterType.Fenwyr);
    }

    private void UpdatePortrait(CharacterType type, Image image, bool selected)
    {
        CharacterData? data = characterDatabase!.Get(type);
        if (data is not null)
        {
            image.Sprite = selected ? data.portraitSelectedSprite : data.portraitSprite;
        }
    }

    /// <summary>One unit up or down; a result below the floor becomes the floor (so 0.5 steps down to 1, up).</summary>
    private void StepStat(ref float value, float delta)
    {
        value += delta;
        if (value < MinStat)
        {
            value = MinStat;
        }

        RefreshStatsUI();
    }

    private void RefreshStatsUI()
    {
        if (_currentData is null)
        {
            return;
        }

        baseSpeedText!.Text = Rounded(_currentData.baseSpeed);
        maxSpeedText!.Text = Rounded(_currentData.maxSpeed);
        accelerationText!.Text = Rounded(_currentData.acceleration);
        healthText!.Text = _currentData.maxHealth.ToString(CultureInfo.InvariantCulture);
        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
    }

    /// <summary>The nearest whole number, a tie going to the even one (2.5 shows "2", 3.5 shows "4").</summary>
    private static string Rounded(float value) =>
        MathF.Round(value, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
}
