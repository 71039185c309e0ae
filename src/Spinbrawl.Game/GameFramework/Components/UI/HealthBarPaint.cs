using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Components.UI;

/// <summary>How a health bar takes a kind's look: the theme's three colours on its borders and fill, and the life icon, shown only when there is one. Missing images are skipped.</summary>
internal static class HealthBarPaint
{
    public static void ApplyTheme(HealthBarTheme theme, Image? borderOuter, Image? borderInner, Image? fill)
    {
        if (borderOuter is not null)
        {
            borderOuter.Color = theme.borderOuter;
        }

        if (borderInner is not null)
        {
            borderInner.Color = theme.borderInner;
        }

        if (fill is not null)
        {
            fill.Color = theme.fill;
        }
    }

    public static void SetLifeIcon(Image? image, Sprite? icon)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = icon;
        image.Enabled = icon is not null;
    }
}
