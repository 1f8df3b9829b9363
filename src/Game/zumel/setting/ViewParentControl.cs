using System.Collections;
using System.Globalization;
using Playroom.Engine.Rendering;

namespace Zumel.Setting;

/// <summary>
/// The parental gate, the first thing the overlay shows: a multiplication of two factors from 1 to 9
/// and four different answers from 0 to 99, one of them right, on buttons in random order. The right
/// answer slides the gate away and unlocks the main panel; a wrong one brings a new question; the
/// exit leaves the overlay. Every draw is from the world's seeded random.
/// </summary>
public sealed class ViewParentControl : AViewOthers
{
    public const int FactorMin = 1, FactorMax = 9, AnswerMax = 99, AnswerCount = 4;
    public const string Unknown = "?";

    public static ViewParentControl? mc_this;

    public List<ButtonParentControl> ml_butAnswer = [];
    public TextLabel? m_textChar_A;
    public TextLabel? m_textChar_B;
    public TextLabel? m_textResult;

    readonly List<int> m_answers = new(AnswerCount);
    int m_result;

    public static ViewParentControl? _get => mc_this;

    public int _result => m_result;

    public override void Init()
    {
        mc_this = this;
        ReadOrientation();
        SetOrientation();
        Hide();
    }

    public override void Show()
    {
        ViewPolicyAndTerms._get?.Hide();
        RND();
        base.Show();
        StartScrollUp();
    }

    public override void OnClick(Button _button)
    {
        switch (_button._eButtonType)
        {
            case EButtonType.Exit:
                _button.Click(() => StartScrollDown(true));
                break;
            case EButtonType.Answer when _button is ButtonParentControl answer:
                _button.Click(() => Answer(answer._answer));
                break;
        }
    }

    public override IEnumerator IESccrollDown(bool _isExitScena)
    {
        yield return SlideDown(_isExitScena);
        Hide();
    }

    /// <summary>A new question: two factors, and the right answer among three others on the first four buttons.</summary>
    public void RND()
    {
        var a = Random.Next(FactorMin, FactorMax + 1);
        var b = Random.Next(FactorMin, FactorMax + 1);
        SetText(m_textChar_A, a);
        SetText(m_textChar_B, b);
        m_result = a * b;
        m_answers.Clear();
        m_answers.Add(m_result);
        while (m_answers.Count < AnswerCount)
        {
            var other = Random.Next(0, AnswerMax + 1);
            if (!m_answers.Contains(other)) m_answers.Add(other);
        }
        for (var i = 0; i < AnswerCount && i < ml_butAnswer.Count; i++)
        {
            var pick = Random.Next(m_answers.Count);
            ml_butAnswer[i]._answer = m_answers[pick];
            m_answers.RemoveAt(pick);
        }
        if (m_textResult is not null) m_textResult.Text = Unknown;
    }

    protected override void OnDestroyed()
    {
        if (mc_this == this) mc_this = null;
    }

    void Answer(int answer)
    {
        SetText(m_textResult, answer);
        if (answer != m_result)
        {
            if (m_textResult is not null) m_textResult.Text = Unknown;
            RND();
            return;
        }
        StartScrollDown(false);
    }

    static void SetText(TextLabel? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
