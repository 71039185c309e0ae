using GameFramework.Components.Effects;
using GameFramework.Components.UI;

namespace Spinbrawl.Content.Displays;

/// <summary>What <see cref="MatchDisplays.Build"/> placed: the camera's shake, the combo banner and counter, each slot's invincibility displays and the results page.</summary>
internal sealed record HudDisplays(
    CameraController? Camera,
    ShakeSystem? Shake,
    ComboUI Combo,
    UIComboDisplay ComboCounter,
    IReadOnlyList<PlayerSlotUI> Slots,
    IReadOnlyList<UIStarSpawner> SlotStars,
    ResultsUI Results);
