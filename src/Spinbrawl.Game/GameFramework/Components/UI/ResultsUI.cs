using GameFramework.Core.Characters.Presentation;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Components.UI;

/// <summary>The results page: it holds its labels, images and the character data, and finds its animator when it wakes. Nothing fills it yet.</summary>
public sealed class ResultsUI : Component
{
    public Label? timeText;
    public Label? livesText;
    public Label? maxSpeedText;
    public Label? totalHitsText;
    public Image? winnerNameImage;
    public Image? winImage;
    public Image? dropImageA;
    public Image? dropImageB;
    public Image? dropImageC;
    public Image? dropImageD;
    public CharacterDatabase? presentationDatabase;

    private Animator? _anim;

    protected override void Awake() => _anim = GetComponent<Animator>();
}
