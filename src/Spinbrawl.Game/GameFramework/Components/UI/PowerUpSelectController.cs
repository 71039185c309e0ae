using GameFramework.Core.Audio;
using GameFramework.Core.Characters.Generic.PowerUps;
using GameFramework.Core.Game;
using GameFramework.Events;
using GameFramework.Events.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Components.UI;

/// <summary>
/// The power-up page: switches each of nine kinds on or off for the projectile deliveries. The choice
/// is <see cref="MatchContext.EnabledPowerUps"/> itself; each time the page starts it enables all nine
/// again, replacing any earlier choice. Nothing keeps a kind enabled: the set may become empty. An
/// enabled kind's image shows white, a disabled one dark grey; every refresh sounds the button beep.
/// The nine images are scene data and must be set.
/// </summary>
public sealed class PowerUpSelectController : Component
{
    public const string StageSelectScene = "MENU_StageSelect";
    public const string CharacterSelectScene = "MENU_CharacterSelect";

    /// <summary>The tint of a disabled kind's image.</summary>
    public static readonly Color DisabledColor = new(20f / 255f, 20f / 255f, 20f / 255f, 1f);

    /// <summary>The nine offered kinds, in the order of their images.</summary>
    public static readonly IReadOnlyList<PowerUpType> OfferedKinds = new[]
    {
        PowerUpType.Flame,
        PowerUpType.Aqua,
        PowerUpType.Thunder,
        PowerUpType.NormalShield,
        PowerUpType.GoldenShield,
        PowerUpType.LeadSneakers,
        PowerUpType.PowerSneaker,
        PowerUpType.Teleport,
        PowerUpType.Korvax,
    };

    public Image? flameImage;
    public Image? aquaImage;
    public Image? thunderImage;
    public Image? normalShieldImage;
    public Image? goldenShieldImage;
    public Image? leadSneakersImage;
    public Image? powerSneakersImage;
    public Image? teleportImage;
    public Image? korvaxBoxImage;

    public void ToggleFlame() => Toggle(PowerUpType.Flame);

    public void ToggleAqua() => Toggle(PowerUpType.Aqua);

    public void ToggleThunder() => Toggle(PowerUpType.Thunder);

    public void ToggleNormalShield() => Toggle(PowerUpType.NormalShield);

    public void ToggleGoldenShield() => Toggle(PowerUpType.GoldenShield);

    public void ToggleLeadSneakers() => Toggle(PowerUpType.LeadSneakers);

    public void TogglePowerSneakers() => Toggle(PowerUpType.PowerSneaker);

    public void ToggleTeleport() => Toggle(PowerUpType.Teleport);

    public void ToggleKorvaxBox() => Toggle(PowerUpType.Korvax);

    public void Next() => Runtime.Scenes.LoadScene(StageSelectScene);

    public void Back() => Runtime.Scenes.LoadScene(CharacterSelectScene);

    protected override void Start()
    {
        EnableAllPowerUps();
        RefreshVisuals();
    }

    private static void EnableAllPowerUps()
    {
        HashSet<PowerUpType> enabled = MatchContext.EnabledPowerUps;
        enabled.Clear();
        for (int i = 0; i < OfferedKinds.Count; i++)
        {
            enabled.Add(OfferedKinds[i]);
        }
    }

    private void Toggle(PowerUpType powerUp)
    {
        HashSet<PowerUpType> enabled = MatchContext.EnabledPowerUps;
        if (!enabled.Remove(powerUp))
        {
            enabled.Add(powerUp);
        }

        RefreshVisuals();
    }

    private void RefreshVisuals()
    {
        UpdateImage(flameImage!, PowerUpType.Flame);
        UpdateImage(aquaImage!, PowerUpType.Aqua);
        UpdateImage(thunderImage!, PowerUpType.Thunder);
        UpdateImage(normalShieldImage!, PowerUpType.NormalShield);
        UpdateImage(goldenShieldImage!, PowerUpType.GoldenShield);
        UpdateImage(leadSneakersImage!, PowerUpType.LeadSneakers);
        UpdateImage(powerSneakersImage!, PowerUpType.PowerSneaker);
        UpdateImage(teleportImage!, PowerUpType.Teleport);
        UpdateImage(korvaxBoxImage!, PowerUpType.Korvax);
        EventBus.Raise(new AudioEvent(GameAudioEvent.BeepButton));
    }

    private static void UpdateImage(Image image, PowerUpType powerUp) =>
        image.Color = MatchContext.EnabledPowerUps.Contains(powerUp) ? Color.White : DisabledColor;
}
