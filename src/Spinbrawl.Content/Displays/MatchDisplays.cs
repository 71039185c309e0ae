/*
 * Build is the entry point: it adds the star pools to the pool configuration, puts the camera
 * components on, creates the canvas and lets one helper per display fill it, then returns what was
 * made in a HudDisplays record. Every helper follows one pattern: lay out objects with UiBuild,
 * write an animator controller in code, and attach the component that owns the display. Clips find
 * their targets by child object name, so a name such as "Banner" or "Panel" must change in the
 * layout and the clip together. The slot displays hang under the slots' own HUD objects, not under
 * the canvas, so the join desk must exist first.
 */
using System.Numerics;
using GameFramework.Components.Effects;
using GameFramework.Components.UI;
using GameFramework.Core.Enums;
using GameFramework.Services.Pooling;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Displays;

/// <summary>
/// The match screen's displays that wait for events nothing in a match raises yet, added to a scene that
/// already has the arena's camera, the pools and the join desk's player slots: the camera's clash shake;
/// on each slot its invincibility glow and stars, bound to whoever the slot holds; on a canvas of their
/// own beside the HUD's, the combo banner (upper middle), the combo counter (top left, hidden) and the
/// results page (hidden); and the star pools.
/// </summary>
public static class MatchDisplays
{
    public const string CanvasName = "Displays Canvas";
    public const string BannerName = "Combo Banner";
    public const string CounterName = "Combo Counter";
    public const string SlotDisplayName = "Invincibility";
    public const string ResultsName = "Results Page";
    public const string BannerText = "MAX COMBO!";

    public const string IdleState = "Idle";
    public const string HiddenState = "Hidden";
    public const string VisibleState = "Visible";
    public const string OpenState = "Open";
    /// <summary>
    /// Serves as both the length of the show clip and the time of its finishing event, so the event
    /// stays at the very end if this changes.
    /// </summary>
    public const float ShowSeconds = 1.4f;
    public const float HideSeconds = 0.25f;

    /// <summary>
    /// Passed twice in a row to UiBuild.Rect, so an element's anchor and pivot both sit at the
    /// middle.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color PanelColour = Color.FromHex(0x24183A, 0.94f);

    /// <summary>
    /// Call once per scene: nothing looks for an earlier call, so a second one would add another
    /// canvas, more camera components and more slot glows. The three arguments must not be null,
    /// but the camera, the pool configuration and the join desk may each be missing, and then their
    /// part is skipped.
    /// </summary>
    internal static HudDisplays Build(GameRuntime runtime, MatchContent content, MatchMachinery systems)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(systems);
        PoolSystem pool = systems.Pool;
        if (pool.poolConfig is not null)
        {
            content.Stars.AddPools(pool.poolConfig);
        }

        // Without a camera the whole chain yields null, and both camera entries of the returned
        // record are null.
        SceneObject? camera = systems.Camera?.SceneObject;
        CameraController? controller = camera?.AddComponent<CameraController>();
        ShakeSystem? shake = camera?.AddComponent<ShakeSystem>();

        SceneObject canvasObject = runtime.CreateObject(CanvasName);
        canvasObject.AddComponent(new Canvas { SortOrder = MatchHud.SortOrder });
        Transform canvas = canvasObject.Transform;
        ComboUI combo = ComboBanner(runtime, content, canvas);
        UIComboDisplay counter = ComboCounter(runtime, content, canvas);
        var slots = new List<PlayerSlotUI>();
        var stars = new List<UIStarSpawner>();
        // With no join desk the loop runs over an empty array and both lists stay empty.
        foreach (PlayerJoinSlot slot in SceneLookups.JoinDesk(runtime)?.slots ?? Array.Empty<PlayerJoinSlot>())
        {
            // A slot with no HUD has nothing to hang the glow on. Skipping it means an index in
            // the two lists may differ from the slot's index at the desk, though the lists stay in
            // step with each other.
            if (slot.Hud is null)
            {
                continue;
            }

            (PlayerSlotUI slotUi, UIStarSpawner slotStars) = SlotInvincibility(runtime, content, slot, pool);
            slots.Add(slotUi);
            stars.Add(slotStars);
        }

        ResultsUI results = ResultsPage(runtime, content, canvas);
        return new HudDisplays(controller, shake, combo, counter, slots, stars, results);
    }

    /// <summary>A gold frame pulsing over the slot's edge while its player is invincible, with the slot's stars over it.</summary>
    private static (PlayerSlotUI Slot, UIStarSpawner Stars) SlotInvincibility(GameRuntime runtime, MatchContent content, PlayerJoinSlot slot, PoolSystem pool)
    {
        // The caller has already passed over slots whose Hud is null. The negative inset lets the
        // frame reach 10 units beyond the slot's edges.
        SceneObject glow = UiBuild.Fill(runtime, SlotDisplayName, slot.Hud!.Transform, inset: -10f);
        // Starts fully transparent, so the frame is not seen before the animator first writes its
        // alpha.
        UiBuild.Image(glow, content.Stars.Art.SlotGlow, Color.White.WithAlpha(0f));

        const float Pulse = 0.6f;
        // No transitions are added, so a change of state has to be asked for by name. The empty
        // curve path addresses the glow object itself, which carries both the image and the
        // animator.
        var controller = new AnimatorController("SlotInvincibility");
        controller.AddState(IdleState, new AnimationClip("Slot_Idle", 1f, loop: true)
            .Curve(string.Empty, AnimatedProperty.ColorA, (0f, 0f)));
        // Alpha goes from 0.7 at 0 s to 1 at 0.3 s and back to 0.7 at 0.6 s; equal first and last
        // keys keep the loop free of a jump.
        controller.AddState(PlayerSlotUI.InvulState, new AnimationClip("Slot_Invul", Pulse, loop: true)
            .Curve(string.Empty, AnimatedProperty.ColorA, (0f, 0.7f), (Pulse * 0.5f, 1f), (Pulse, 0.7f)));
        controller.AddState(PlayerSlotUI.InvulToIdleState, new AnimationClip("Slot_InvulToIdle", 0.4f)
            .Curve(string.Empty, AnimatedProperty.ColorA, (0f, 1f), (0.4f, 0f)));
        Animator animator = glow.AddComponent(new Animator { Controller = controller });

        PlayerSlotUI slotUi = glow.AddComponent(new PlayerSlotUI { animator = animator });
        UIStarSpawner stars = glow.AddComponent(new UIStarSpawner { _poolSystem = pool });
        // The binder subscribes to its slot in OnEnable and at once binds whoever is there, so its
        // fields are set before it is added. It also needs the two components made just above.
        glow.AddComponent(new SlotPlayerBinder { slot = slot, slotUi = slotUi, stars = stars });
        return (slotUi, stars);
    }

    /// <summary>"MAX COMBO!" pops up in the upper middle of the screen, holds and shrinks away.</summary>
    private static ComboUI ComboBanner(GameRuntime runtime, MatchContent content, Transform canvas)
    {
        // The holder stays active and carries the animator and ComboUI, while the clips switch its
        // "Banner" child on and off. The display therefore never deactivates the object that
        // drives it.
        SceneObject holder = UiBuild.Rect(runtime, BannerName, canvas, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(520f, 120f));
        SceneObject banner = UiBuild.Rect(runtime, "Banner", holder.Transform, Centre, Centre, Vector2.Zero, new Vector2(520f, 120f));
        UiBuild.Image(banner, content.Stars.Art.Banner, Color.White);
        UiBuild.Label(runtime, "Text", banner.Transform, BannerText, 56f, Color.White);
        banner.SetActive(false);

        var controller = new AnimatorController("ComboBanner");
        controller.AddState(HiddenState, new AnimationClip("Combo_Hidden", 1f, loop: true)
            .Curve("Banner", AnimatedProperty.Active, (0f, 0f)));
        // The scale overshoots from 0.2 to 1.12 at 0.18 s, settles at 1 by 0.3 s and holds for the
        // remaining 1.1 s. The closing event then calls the ComboUI method by name; nameof keeps
        // the two matched through a rename.
        controller.AddState(ComboUI.ShowState, new AnimationClip("Combo_Show", ShowSeconds)
            .Curve("Banner", AnimatedProperty.Active, (0f, 1f))
            .ScaleRect("Banner", (0f, 0.2f), (0.18f, 1.12f), (0.3f, 1f))
            .Add(new AnimationEvent(ShowSeconds, nameof(ComboUI.OnShowAnimationFinished))));
        // The extra key at 0.249 s keeps Active at 1 until the last millisecond, so the shrink to
        // 0.2 is seen before the banner goes off at 0.25 s.
        controller.AddState(ComboUI.HideState, new AnimationClip("Combo_Hide", HideSeconds)
            .Curve("Banner", AnimatedProperty.Active, (0f, 1f), (HideSeconds - 0.001f, 1f), (HideSeconds, 0f))
            .ScaleRect("Banner", (0f, 1f), (HideSeconds, 0.2f)));
        Animator animator = holder.AddComponent(new Animator { Controller = controller });
        return holder.AddComponent(new ComboUI { animator = animator });
    }

    /// <summary>A "x N" counter in the top left corner, shown by its animator's "IsVisible".</summary>
    private static UIComboDisplay ComboCounter(GameRuntime runtime, MatchContent content, Transform canvas)
    {
        // Same split as the banner: an active holder with the animator, and a "Counter" child that
        // is switched. The offset is 16 units in from the left and 16 down from the top.
        SceneObject holder = UiBuild.Rect(runtime, CounterName, canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(180f, 90f));
        SceneObject shown = UiBuild.Fill(runtime, "Counter", holder.Transform);
        UiBuild.Image(shown, content.Screen.Button, PanelColour);
        Label number = UiBuild.Rect(runtime, "Count", shown.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(180f, 56f))
            .AddComponent(new Label { Text = string.Empty, FontSize = 52f, Color = DisplayArt.Gold });
        UiBuild.Rect(runtime, "Caption", shown.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(180f, 28f))
            .AddComponent(new Label { Text = "COMBO", FontSize = 24f, Color = Color.White });
        shown.SetActive(false);

        var controller = new AnimatorController("ComboCounter").AddBool("IsVisible");
        AnimatorState hidden = controller.AddState(HiddenState, new AnimationClip("Counter_Hidden", 1f, loop: true).Curve("Counter", AnimatedProperty.Active, (0f, 0f)));
        AnimatorState visible = controller.AddState(VisibleState, new AnimationClip("Counter_Visible", 1f, loop: true).Curve("Counter", AnimatedProperty.Active, (0f, 1f)));
        // Without exit time the switch does not wait for the one-second clip to end. The parameter
        // name must match in AddBool and in both conditions.
        hidden.AddTransition(visible, hasExitTime: false, AnimatorCondition.IsTrue("IsVisible"));
        visible.AddTransition(hidden, hasExitTime: false, AnimatorCondition.IsFalse("IsVisible"));
        holder.AddComponent(new Animator { Controller = controller });
        return holder.AddComponent(new UIComboDisplay { comboText = number });
    }

    /// <summary>
    /// The end-of-match page: the winner's name and picture, four drops, and the time, lives, top speed
    /// and hits. Built hidden; nothing fills or opens it in a match.
    /// </summary>
    private static ResultsUI ResultsPage(GameRuntime runtime, MatchContent content, Transform canvas)
    {
        SceneObject page = UiBuild.Fill(runtime, ResultsName, canvas);
        // The page is a translucent sheet of colour that takes pointer hits, so clicks beside the
        // panel land on it and not on what lies behind.
        UiBuild.Image(page, null, Color.FromHex(0x120B20, 0.6f), raycast: true);
        SceneObject panel = UiBuild.Rect(runtime, "Panel", page.Transform, Centre, Centre, new Vector2(0f, 40f), new Vector2(760f, 440f));
        UiBuild.Image(panel, content.Screen.Button, PanelColour);
        UiBuild.Rect(runtime, "Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(700f, 64f))
            .AddComponent(new Label { Text = "RESULTS", FontSize = 56f, Color = DisplayArt.Gold });

        Sprite star = content.Stars.Art.StarBig;
        Image winnerName = UiBuild.Image(UiBuild.Rect(runtime, "Winner Name", panel.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -96f), new Vector2(300f, 56f)), content.Screen.Bar, DisplayArt.Amber);
        Image win = UiBuild.Image(UiBuild.Rect(runtime, "Win", panel.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(100f, -170f), new Vector2(180f, 180f)), star, Color.White);
        var drops = new Image[4];
        for (int i = 0; i < drops.Length; i++)
        {
            // The cast turns the sum back into a letter; without it the name would hold a number
            // such as 65. Drop A starts at x = 40 and Drop D at 280, each 64 wide with a gap of
            // 16.
            SceneObject drop = UiBuild.Rect(runtime, $"Drop {(char)('A' + i)}", panel.Transform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(40f + (i * 80f), 30f), new Vector2(64f, 64f));
            drops[i] = UiBuild.Image(drop, star, Color.White.WithAlpha(0.6f));
        }

        var controller = new AnimatorController("ResultsPage");
        // The path names the panel alone, so it grows from 0.9 to full size while the sheet behind
        // it keeps its own.
        controller.AddState(OpenState, new AnimationClip("Results_Open", 0.25f)
            .ScaleRect("Panel", (0f, 0.9f), (0.25f, 1f)));
        page.AddComponent(new Animator { Controller = controller });
        ResultsUI results = page.AddComponent(new ResultsUI
        {
            timeText = Stat(runtime, panel.Transform, "Time", "TIME  --:--", 0),
            livesText = Stat(runtime, panel.Transform, "Lives", "LIVES  -", 1),
            maxSpeedText = Stat(runtime, panel.Transform, "Max Speed", "TOP SPEED  -", 2),
            totalHitsText = Stat(runtime, panel.Transform, "Total Hits", "HITS  -", 3),
            winnerNameImage = winnerName,
            winImage = win,
            dropImageA = drops[0],
            dropImageB = drops[1],
            dropImageC = drops[2],
            dropImageD = drops[3],
            presentationDatabase = content.Catalog.Database,
        });
        // Here the object carrying the animator is itself switched off, and no clip sets Active,
        // so opening the page means activating this object.
        page.SetActive(false);
        return results;
    }

    /// <summary>
    /// Places one line of the statistics column, 40 units in from the panel's right edge. Rows step
    /// down by 56: row 0 sits at -100 and row 3 at -268, and the height of 48 leaves 8 between
    /// them.
    /// </summary>
    private static Label Stat(GameRuntime runtime, Transform panel, string name, string text, int row) =>
        UiBuild.Rect(runtime, name, panel, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -100f - (row * 56f)), new Vector2(360f, 48f))
            .AddComponent(new Label { Text = text, FontSize = 36f, Color = Color.White, Alignment = TextAlign.Left });
}
