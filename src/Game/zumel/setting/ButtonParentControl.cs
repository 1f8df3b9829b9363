using System.Globalization;
using Playroom.Engine.Rendering;

namespace Zumel.Setting;

/// <summary>An answer of the parental gate: a number on a button.</summary>
public sealed class ButtonParentControl : Button
{
    public TextLabel? m_text;

    int m_answer;

    public int _answer
    {
        get => m_answer;
        set
        {
            m_answer = value;
            if (m_text is not null) m_text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
