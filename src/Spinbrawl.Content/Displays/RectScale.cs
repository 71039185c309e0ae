using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Displays;

/// <summary>
/// Lets an animator scale a canvas element that something else places: after the animators have run,
/// the element's size is its resting size times its transform's local scale. Its position is left alone.
/// </summary>
internal sealed class RectScale : Component
{
    private RectTransform? _rect;
    private System.Numerics.Vector2 _restSize;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect is not null)
        {
            _restSize = _rect.SizeDelta;
        }
    }

    protected override void LateUpdate()
    {
        if (_rect is not null)
        {
            _rect.SizeDelta = _restSize * Transform.LocalScale;
        }
    }
}
