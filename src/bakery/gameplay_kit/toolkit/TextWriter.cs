using VLCore;

namespace VLGameplay;

/// <summary>Types a message into a label letter by letter, chattering on every second one.</summary>
public sealed class TextWriter : Component
{
    public float m_letterPause = 0.015f;

    /// <summary>By default the label on the same object.</summary>
    public Label? m_textComp;

    /// <summary>Whether the next letter makes a sound.</summary>
    public bool m_sound;

    string m_message = "";

    Label Shown => m_textComp ??= Owner.Get<Label>();

    /// <summary>The callback is dropped if the typing is cut short.</summary>
    public void SetText(string text, Action? callback = null)
    {
        StopAllRoutines();
        ClearMessage();
        m_message = text;
        StartRoutine(TypeText(callback));
    }

    public void FinishMessage()
    {
        StopAllRoutines();
        Shown.Text = m_message;
    }

    public void ClearMessage() => Shown.Text = "";

    protected override void OnCreate() => ClearMessage();

    IEnumerable<Wait> TypeText(Action? callback)
    {
        for (var typed = 0; typed < m_message.Length; )
        {
            var step = NextStep(m_message[typed..]);
            Shown.Text += step;
            typed += step.Length;

            if (m_sound)
                Velora.PlaySFX(Hubrix.Audio.AudioSoundList.Talk);
            m_sound = !m_sound;
            yield return Wait.Seconds(m_letterPause);
        }
        callback?.Invoke();
    }

    /// <summary>One letter, or a whole run in a one-letter tag, half of which would show as markup.</summary>
    string NextStep(string rest)
    {
        if (!Shown.IsRichText || rest is not ['<', var tag, '>', ..])
            return rest[..1];
        var closing = $"</{tag}>";
        var end = rest.IndexOf(closing, StringComparison.Ordinal);
        return end < 0 ? rest[..1] : rest[..(end + closing.Length)];
    }
}
