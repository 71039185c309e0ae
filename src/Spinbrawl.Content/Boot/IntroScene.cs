/*
 * Build lays out the whole intro as named objects under one root and gives that root an animator
 * with a single state, whose clip drives all the motion. Clip finds its targets by path from the
 * root, such as "Canvas/Publisher" or "Sparkle 1", so an object renamed in Build or BuildCanvas
 * must be renamed in Clip too. BuildCanvas runs before Clip because the publisher's resting height
 * feeds the curves. Clip events and the skip input both lead to the one IntroController that Build
 * returns.
 */
using System.Numerics;
using Game.Input;
using GameFramework.Components.CutScenes;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Audio;
using Spinbrawl.Content.Match;
using Spinbrawl.Content.Menus;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Boot;

/// <summary>
/// The "CUT_Intro" scene: the publisher's umbrella drops in over a turning sunburst and lands with the
/// Ombrel jingle (<c>PlayOmbrelSound</c>), opens, sparkles appear and the name rises under it; the picture
/// fades and the clip's end (<c>LoadMainMenu</c>) loads the main menu. A click, a tap or a touch anywhere
/// ("SkipIntro" of the "UI" map) loads it at once; the menu loads only once either way.
/// </summary>
public static class IntroScene
{
    public const string IntroRoot = "Intro";
    public const string State = "Play";
    /// <summary>
    /// Shared by the umbrella's fall, the end of its first tilt and the jingle's event, so sound
    /// and landing move together.
    /// </summary>
    public const float LandSeconds = 0.45f;
    /// <summary>
    /// The fade runs for half a second from here, to 3.5, which leaves 0.1 s of plain colour before
    /// the clip's end at 3.6. Raising this means raising Length as well.
    /// </summary>
    public const float FadeSeconds = 3.0f;
    public const float Length = 3.6f;
    /// <summary>Where the sparkles stand around the umbrella, in degrees: around its top and sides, clear of the name below.</summary>
    private static readonly float[] SparkleAngles = { -20f, 25f, 70f, 110f, 155f, 200f };

    /// <summary>
    /// Sunburst, sparkles and umbrella are placed from this point, in world units; the texts have
    /// their own canvas positions and do not follow it.
    /// </summary>
    private static readonly Vector2 Centre = new(0f, 2.5f);

    public static IntroController Build(GameRuntime runtime, IntroArt art, GameAudio audio)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(art);
        GameAudioSystems.AddUnlessKept(runtime, audio);
        MenuScreen.AddCamera(runtime, ArenaLayout.Match, IntroArt.BackdropBottom);

        SceneObject controllerObject = runtime.CreateObject("Intro Controller");
        IntroController controller = controllerObject.AddComponent<IntroController>();
        InputAction skip = new GameInput().UI.SkipIntro;
        controllerObject.AddComponent<InputActionBinder>().Bind(skip, controller.OnSkipIntro);

        SceneObject intro = runtime.CreateObject(IntroRoot);
        // The texture is 8 by 256 pixels at 8 pixels per unit, so 1 by 32 units; this scale makes
        // it 64 by 51.2.
        Sprite(runtime, intro.Transform, "Backdrop", art.Backdrop, Vector2.Zero, new Vector2(64f, 1.6f), SortingLayers.Background, 0);
        Sprite(runtime, intro.Transform, "Sunburst", art.Sunburst, Centre, new Vector2(2.4f), SortingLayers.Background, 1);
        for (int i = 0; i < SparkleAngles.Length; i++)
        {
            float angle = SparkleAngles[i] * MathF.PI / 180f;
            // An ellipse wider than it is tall: 70 degrees gives about (2.5, 4.3) from the centre.
            // The zero scale below keeps each sparkle unseen until its curves grow it.
            Vector2 at = Centre + new Vector2(MathF.Cos(angle) * 7.2f, MathF.Sin(angle) * 4.6f);
            Sprite(runtime, intro.Transform, $"Sparkle {i + 1}", art.Sparkle, at, Vector2.Zero, SortingLayers.Effects, 0);
        }

        // Starts 12 units above its resting place, the same height as the first key of its fall.
        Sprite(runtime, intro.Transform, "Umbrella", art.Umbrella, Centre + new Vector2(0f, 12f), Vector2.One, SortingLayers.Characters, 0);
        float publisherY = BuildCanvas(runtime, intro.Transform);

        var controllerAsset = new AnimatorController("Intro");
        controllerAsset.AddState(State, Clip(publisherY));
        intro.AddComponent(new Animator { Controller = controllerAsset });
        // Sits beside the animator, whose clip events name this component's methods, and holds the
        // same controller the skip action is bound to.
        intro.AddComponent(new IntroAnimationEvents { _introController = controller });
        return controller;
    }

    /// <summary>The intro's texts and fade; returns the height the publisher's name settles at.</summary>
    private static float BuildCanvas(GameRuntime runtime, Transform intro)
    {
        SceneObject canvas = runtime.CreateObject("Canvas", intro);
        canvas.AddComponent(new Canvas());
        Transform c = canvas.Transform;
        SceneObject publisher = MenuWidgets.OutlinedText(runtime, c, "Publisher", "OMBREL", MenuWidgets.Place.At(MenuWidgets.Centre, 0f, -150f, 900f, 160f), 150f, Color.White, 6f).SceneObject;
        // Both names start inactive; the clip's Active curves switch them on, this one at 0.86 s
        // and the next at 1.21 s.
        publisher.SetActive(false);
        SceneObject games = MenuWidgets.OutlinedText(runtime, c, "Games", "G A M E S", MenuWidgets.Place.At(MenuWidgets.Centre, 0f, -248f, 600f, 64f), 46f, MenuArt.Gold, 3f).SceneObject;
        games.SetActive(false);
        MenuWidgets.OutlinedText(runtime, c, "Skip Hint", "Click or tap to skip", MenuWidgets.Place.At(MenuWidgets.Bottom, 0f, 18f, 600f, 44f), 28f, Color.White.WithAlpha(0.9f), 2f);
        SceneObject fade = UiBuild.Fill(runtime, "Fade", c);
        // Begins fully transparent, in the camera's clear colour; the clip raises only its alpha.
        UiBuild.Image(fade, null, IntroArt.BackdropBottom.WithAlpha(0f));
        // Read back from the laid-out text, so the rise in Clip ends where the text was placed.
        return publisher.GetComponent<RectTransform>()!.AnchoredPosition.Y;
    }

    private static AnimationClip Clip(float publisherY)
    {
        const string Umbrella = "Umbrella";
        // The umbrella falls from 14.5 to 2.1, rebounds to 3.0 and rests at 2.5 by 0.65 s. It
        // stays narrow and tall (0.35 by 1.2) until 0.6 s, then overshoots to 1.12 wide as it
        // opens. Active curves hold 0 until 0.01 s before their switch, which makes a step, not a
        // ramp.
        var clip = new AnimationClip("Intro_Play", Length)
            .Add(new PropertyCurve(Umbrella, AnimatedProperty.PositionY, K(0f, Centre.Y + 12f), K(LandSeconds, Centre.Y - 0.4f), K(0.55f, Centre.Y + 0.5f), K(0.65f, Centre.Y)))
            .Add(new PropertyCurve(Umbrella, AnimatedProperty.ScaleX, K(0f, 0.35f), K(0.6f, 0.35f), K(0.8f, 1.12f), K(0.92f, 0.96f), K(1f, 1f)))
            .Add(new PropertyCurve(Umbrella, AnimatedProperty.ScaleY, K(0f, 1.2f), K(0.6f, 1.2f), K(0.8f, 0.92f), K(0.92f, 1.04f), K(1f, 1f)))
            .Add(new PropertyCurve(Umbrella, AnimatedProperty.Rotation, K(0f, -12f), K(LandSeconds, 0f), K(0.8f, 0f), K(0.9f, -6f), K(1.05f, 4f), K(1.2f, 0f)))
            .Add(new PropertyCurve("Sunburst", AnimatedProperty.Rotation, K(0f, 0f), K(Length, -50f)))
            .Add(new PropertyCurve("Canvas/Publisher", AnimatedProperty.Active, K(0f, 0f), K(0.85f, 0f), K(0.86f, 1f)))
            .Add(new PropertyCurve("Canvas/Publisher", AnimatedProperty.AnchoredPositionY, K(0.86f, publisherY - 40f), K(1.05f, publisherY + 6f), K(1.15f, publisherY)))
            .Add(new PropertyCurve("Canvas/Games", AnimatedProperty.Active, K(0f, 0f), K(1.2f, 0f), K(1.21f, 1f)))
            .Add(new PropertyCurve("Canvas/Fade", AnimatedProperty.ColorA, K(0f, 0f), K(FadeSeconds, 0f), K(FadeSeconds + 0.5f, 1f)))
            .Add(new AnimationEvent(LandSeconds, nameof(IntroAnimationEvents.PlayOmbrelSound)))
            .Add(new AnimationEvent(Length, nameof(IntroAnimationEvents.LoadMainMenu)));
        for (int i = 0; i < SparkleAngles.Length; i++)
        {
            string path = $"Sparkle {i + 1}";
            // Each sparkle starts 0.06 s after the one before: the first at 0.8 s, the sixth at
            // 1.1 s, settled by 1.42 s. That must stay before the hold key at 2.8 s to keep the
            // keys in time order.
            float t = 0.8f + (i * 0.06f);
            Keyframe[] pop = { K(0f, 0f), K(t, 0f), K(t + 0.18f, 1.3f), K(t + 0.32f, 1f), K(FadeSeconds - 0.2f, 1f), K(FadeSeconds + 0.1f, 0f) };
            // The same keys drive both axes, so a sparkle keeps its proportions as it pops.
            clip.Add(new PropertyCurve(path, AnimatedProperty.ScaleX, pop)).Add(new PropertyCurve(path, AnimatedProperty.ScaleY, pop));
        }

        return clip;
    }

    private static Keyframe K(float time, float value) => new(time, value);

    /// <summary>
    /// Order ranks sprites within a layer: the sunburst's 1 puts it over the backdrop's 0.
    /// </summary>
    private static void Sprite(GameRuntime runtime, Transform parent, string name, Sprite sprite, Vector2 position, Vector2 scale, int layer, int order)
    {
        SceneObject obj = runtime.CreateObject(name, parent);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayer = layer, OrderInLayer = order });
    }
}
