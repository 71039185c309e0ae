using System.Globalization;
using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Components.UI;

/// <summary>
/// A simple health bar that takes its colours and life icon from the character data set on it, on its
/// first frame (or whenever it is given other data). Missing parts are skipped.
/// </summary>
public sealed class SimpleHealthUI : Component
{
    public CharacterData? characterData;
    public Label? lifeText;
    public Image? fillImage;
    public Image? borderOuter;
    public Image? borderInner;
    public Image? characterImage;
    public Color deathColor = new(50f / 255f, 50f / 255f, 50f / 255f, 1f);
    public Color originalColor;

    public void SetCharacterData(CharacterData? data)
    {
        characterData = data;
        if (data is not null)
        {
            ApplyData(data);
        }
    }

    public void ApplyTheme(HealthBarTheme theme) => HealthBarPaint.ApplyTheme(theme, borderOuter, borderInner, fillImage);

    public void SetLifeIcon(Sprite? icon) => HealthBarPaint.SetLifeIcon(characterImage, icon);

    protected override void Awake()
    {
        if (characterImage is not null)
        {
            originalColor = characterImage.Color;
        }
    }

    protected override void Start()
    {
        if (characterData is not null)
        {
            ApplyData(characterData);
        }
    }

    private void ApplyData(CharacterData data)
    {
        ApplyTheme(data.healthBarTheme);
        SetLifeIcon(data.lifeIconSprite);
    }

    private void UpdateLifeText(int currentHealth)
    {
        if (lifeText is not null)
        {
            lifeText.Text = currentHealth.ToString(CultureInfo.InvariantCulture);
        }
    }
}
