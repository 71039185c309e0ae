using System.Globalization;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Components.UI;

/// <summary>
/// One player slot's panel: the add-player view, or the health-bar view of the bound character (life
/// count, fill of current over maximum, the kind's colours and life icon, and a name that blinks in
/// game time while the health is zero). It follows only the <see cref="HealthChangedEvent"/>s of the
/// health part it was last given; an unbound slot keeps following its last character's health, hidden.
/// </summary>
public sealed class CharacterHUD : Component
{
    public Image? fillImage;
    public Image? borderOuter;
    public Image? borderInner;
    public Image? characterImage;
    public SceneObject? addPlayerRoot;
    public SceneObject? healthBarRoot;
    public Label? nameText;
    public Label? lifeValue;
    public float blinkInterval = 0.25f;

    private CharacterData? _characterData;
    private ISpeedModifier? _speed;
    private CharacterHealthSystem? _health;
    private bool _isLifeZero;
    private Action<HealthChangedEvent>? _onHealthChanged;

    /// <summary>The bound character's speed part; kept with the binding, read by nothing.</summary>
    public ISpeedModifier? Speed => _speed;

    public void ShowHealthBar()
    {
        addPlayerRoot?.SetActive(false);
        healthBarRoot?.SetActive(true);
    }

    public void ShowAddPlayer()
    {
        addPlayerRoot?.SetActive(true);
        healthBarRoot?.SetActive(false);
    }

    public void Initialize(CharacterHealthSystem? health, ISpeedModifier? speed)
    {
        _health = health;
        _speed = speed;
        if (health is not null)
        {
            UpdateHealth(health.CurrentHealth, health.MaxHealth);
        }
    }

    /// <summary>Colours and icon of the kind; the name label keeps the text the scene gave it.</summary>
    public void SetCharacterData(CharacterData? data)
    {
        _characterData = data;
        if (data is not null)
        {
            ApplyTheme(data.HealthBarTheme);
            SetLifeIcon(data.lifeIconSprite);
        }
    }

    public void ApplyTheme(HealthBarTheme theme) => HealthBarPaint.ApplyTheme(theme, borderOuter, borderInner, fillImage);

    public void Clear()
    {
        _characterData = null;
        _isLifeZero = false;
        SetTextsVisible(true);
        if (characterImage is not null)
        {
            characterImage.Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        _onHealthChanged ??= OnHealthChanged;
        EventBus.Subscribe(_onHealthChanged);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onHealthChanged);

    protected override void Start()
    {
        Validate();
        ShowAddPlayer();
    }

    protected override void Update() => ApplyBlink();

    private void Validate()
    {
        Warn(fillImage is null, "CharacterHUD: fillImage no asignado.");
        Warn(borderOuter is null, "CharacterHUD: borderOuter no asignado.");
        Warn(borderInner is null, "CharacterHUD: borderInner no asignado.");
        Warn(lifeValue is null, "CharacterHUD: lifeValue no asignado.");
        Warn(nameText is null, "CharacterHUD: nameText no asignado.");
        Warn(characterImage is null, "CharacterHUD: characterImage no asignado.");
        Warn(addPlayerRoot is null, "CharacterHUD: addPlayerRoot no asignado.");
        Warn(healthBarRoot is null, "CharacterHUD: healthBarRoot no asignado.");
    }

    private void Warn(bool missing, string message)
    {
        if (missing)
        {
            Log.Warning(message);
        }
    }

    private void OnHealthChanged(HealthChangedEvent evt)
    {
        if (_health is not null && ReferenceEquals(evt.Target, _health))
        {
            UpdateHealth(evt.Current, evt.Max);
        }
    }

    private void UpdateHealth(int current, int max)
    {
        if (lifeValue is not null)
        {
            lifeValue.Text = current.ToString(CultureInfo.InvariantCulture);
        }

        if (fillImage is not null)
        {
            fillImage.FillAmount = max > 0 ? (float)current / max : 0f;
        }

        _isLifeZero = current <= 0;
    }

    private void ApplyBlink()
    {
        if (!_isLifeZero)
        {
            SetTextsVisible(true);
            return;
        }

        if (nameText is null)
        {
            return;
        }

        long phase = (long)Math.Floor(Time.Time / blinkInterval);
        SetTextsVisible(phase % 2 == 0);
    }

    private void SetLifeIcon(Sprite? icon) => HealthBarPaint.SetLifeIcon(characterImage, icon);

    private void SetTextsVisible(bool visible)
    {
        if (nameText is not null)
        {
            nameText.Enabled = visible;
        }
    }
}
