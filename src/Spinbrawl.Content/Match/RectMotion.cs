using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Match;

/// <summary>
/// Lets an animator move and scale a canvas element: after the animators have run, the element's
/// rectangle is its resting placement offset by its transform's local position (canvas units) and
/// sized by its local scale. Clips animate the transform; the canvas reads the rectangle.
/// </summary>
internal sealed class RectMotion : Component
{
    private RectTransform? _rect;
    private Vector2 _restPosition;
    private Vector2 _restSize;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect is not null)
        {
            _restPosition = _rect.AnchoredPosition;
            _restSize = _rect.SizeDelta;
        }
    }

    protected override void LateUpdate()
    {
        if (_rect is null)
        {
            return;
        }

        Vector2 scale = Transform.LocalScale;
        _rect.AnchoredPosition = _restPosition + Transform.LocalPosition;
        _rect.SizeDelta = _restSize * scale;
    }
}
