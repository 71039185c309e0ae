using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace Game.UI;

/// <summary>
/// Scrolls the seamless picture of the raw image on its own object endlessly by moving its texture
/// rectangle <see cref="ScrollSpeed"/> texture sizes per second of game time (so it stands still
/// while the game is paused). It keeps its own copy of the rectangle from when it woke and writes it
/// every frame; the offset is kept within one repeat, which shows the same picture and never loses
/// precision however long the menu stays open.
/// </summary>
public sealed class BackgroundScreoller : Component
{
    private Vector2 _scrollSpeed = new(0.1f, 0f);
    private RawImage? _rawImage;
    private RectF _uvRect;

    /// <summary>Texture widths and heights per second (scene data; <see cref="SetSpeed"/> at run time).</summary>
    public Vector2 ScrollSpeed
    {
        get => _scrollSpeed;
        set => _scrollSpeed = value;
    }

    public void SetSpeed(Vector2 speed) => _scrollSpeed = speed;

    public void MultiplySpeed(float multiplier) => _scrollSpeed *= multiplier;

    protected override void Awake()
    {
        _rawImage = GetComponent<RawImage>();
        if (_rawImage is null)
        {
            Log.Error($"BackgroundScreoller: Missing {nameof(RawImage)}.");
            return;
        }

        _uvRect = _rawImage.UvRect;
    }

    protected override void Update() => Scroll();

    private void Scroll()
    {
        if (_rawImage is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        float x = _uvRect.X + (_scrollSpeed.X * dt);
        float y = _uvRect.Y + (_scrollSpeed.Y * dt);
        _uvRect = _uvRect with { X = x - MathF.Floor(x), Y = y - MathF.Floor(y) };
        _rawImage.UvRect = _uvRect;
    }
}
