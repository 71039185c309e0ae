using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;
using Spinbrawl.Engine.Routines;
using Spinbrawl.Engine.Ui;

namespace Game.UI;

/// <summary>
/// A typewriter dialogue box with a talking portrait, driven by one input: the first press opens the box
/// and types the first line, a press while a line types completes it, a press on a complete line moves to
/// the next or, after the last, closes the box (a later press starts again from the first line). Letters
/// come one per pace in real time, whatever the game's speed; every <see cref="charsPerSound"/>-th letter
/// plays the voice on the box's own source; each line sets the portrait's "Expression". A dialogue with
/// no lines opens and closes at once.
/// </summary>
public sealed class Dialogue : Component
{
    private static readonly int ExpressionHash = Animator.StringToHash("Expression");

    public Label? dialogueText;
    public Animator? portraitAnimator;
    public AudioClip? voiceClip;
    public SceneObject? dialogueRoot;
    public List<DialogueLine>? dialogueLines = new();
    public float defaultTypingTime = 0.05f;
    public int charsPerSound = 2;
    public int lineIndex;
    public bool dialogueStarted;
    public bool isTyping;

    private AudioSource? audioSource;
    private RoutineHandle _typing;

    /// <summary>The talk input's callback; only the performed phase counts.</summary>
    public void OnHollowfenTalk(InputActionContext context)
    {
        if (context.Performed)
        {
            HandleInput();
        }
    }

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    protected override void Start() => dialogueRoot?.SetActive(false);

    private void HandleInput()
    {
        if (!dialogueStarted)
        {
            StartDialogue();
        }
        else if (isTyping)
        {
            SkipTyping();
        }
        else
        {
            NextDialogueLine();
        }
    }

    private void StartDialogue()
    {
        dialogueStarted = true;
        lineIndex = 0;
        dialogueRoot?.SetActive(true);
        StartTypingLine();
    }

    private void StartTypingLine()
    {
        StopRoutine(_typing);
        _typing = default;
        if (CurrentLine() is not { } line)
        {
            EndDialogue();
            return;
        }

        SetExpression(line.expression);
        float pace = line.typingTimeOverride > 0f ? line.typingTimeOverride : defaultTypingTime;
        _typing = StartRoutine(TypeLine(line.text ?? string.Empty, pace));
    }

    private IEnumerator<Wait> TypeLine(string lineText, float typingTime)
    {
        isTyping = true;
        SetText(string.Empty);
        for (int i = 0; i < lineText.Length; i++)
        {
            if (dialogueText is not null)
            {
                dialogueText.Text += lineText[i];
            }

            PlayVoiceSound(i);
            yield return Wait.ForRealSeconds(typingTime);
        }

        _typing = default;
        isTyping = false;
    }

    private void SkipTyping()
    {
        StopRoutine(_typing);
        _typing = default;
        SetText(CurrentLine()?.text ?? string.Empty);
        isTyping = false;
    }

    private void NextDialogueLine()
    {
        lineIndex++;
        if (CurrentLine() is not null)
        {
            StartTypingLine();
        }
        else
        {
            EndDialogue();
        }
    }

    private void EndDialogue()
    {
        dialogueStarted = false;
        SetText(string.Empty);
        SetExpression(Expression.Neutral);
        dialogueRoot?.SetActive(false);
    }

    private void SetExpression(Expression expression) => portraitAnimator?.SetFloat(ExpressionHash, (float)expression);

    private void PlayVoiceSound(int charIndex)
    {
        if (voiceClip is not null && charsPerSound >= 1 && charIndex % charsPerSound == 0)
        {
            audioSource?.PlayOneShot(voiceClip);
        }
    }

    /// <summary>The line at <see cref="lineIndex"/>, or none past the end of the list (or without one).</summary>
    private DialogueLine? CurrentLine() =>
        dialogueLines is not null && lineIndex >= 0 && lineIndex < dialogueLines.Count ? dialogueLines[lineIndex] : null;

    private void SetText(string text)
    {
        if (dialogueText is not null)
        {
            dialogueText.Text = text;
        }
    }
}
