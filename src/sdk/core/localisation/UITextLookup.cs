/*
 * Looks up its key on creation and whenever SetText brings a different one, writes the text to the
 * label, then tells the delegate.
 */
using VLCore;

namespace VLLocalisation.Localisation;

/// <summary>Puts the text of a key into the label on its object.</summary>
public sealed class UITextLookup : Component
{
    public string m_stringKey = "";

    string m_prevStringKey = "";
    IDelegate? m_delegate;

    /// <summary>Told whenever a text has been placed.</summary>
    public interface IDelegate
    {
        void OnTextLocalised();
    }

    public void SetText(string key)
    {
        m_stringKey = key;
        LookupText();
    }

    public void SetDelegate(IDelegate? textDelegate) => m_delegate = textDelegate;

    public void LookupText()
    {
        // An unchanged key is not looked up again, even after a change of language. An empty key
        // at creation also stops here, so the label keeps its text.
        if (m_stringKey == m_prevStringKey)
            return;
        SetLocalisedText(Hubrix.Localisation.GetLocalisedString(m_stringKey));
        m_delegate?.OnTextLocalised();
        m_prevStringKey = m_stringKey;
    }

    public void SetLocalisedText(string value)
    {
        // A Label is preferred to a WorldLabel; with neither, nothing is written.
        if (Owner.Find<Label>() is { } label)
            label.Text = value;
        else
            Owner.Find<WorldLabel>()?.Text = value;
    }

    protected override void OnCreate() => LookupText();
}
