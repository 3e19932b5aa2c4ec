/*
 * Reveals a string in a UIText one character after another. StartWriting takes a snapshot of
 * TargetString and computes the duration, and Update turns the time since then into a limit on
 * visible characters through TypeWriting. Set TextElement and TargetString before calling
 * StartWriting.
 */
namespace Noctavel.Conversation;

/// <summary>Types a text element's target string out at 0.05 s per character; used by panels for titles and descriptions.</summary>
public class SimpleTextTypeWriter : Component
{
    public UIText TextElement { get; set; }

    public string TargetString { get; set; } = "";

    public float _IntervalForCharacterDisplay { get; set; } = 0.05f;

    public string _CurrentText { get; private set; } = "";

    public float _TimeUntilDisplay { get; private set; }

    /// <summary>
    /// Scene time at which writing started, not a duration: 10 characters started at 2.0 count as
    /// complete once the time passes 2.5.
    /// </summary>
    public double _TimeElapsed { get; private set; } = 1;

    public int _LastUpdateCharacter { get; private set; } = -1;

    public bool IsCompleteDisplayText => Time.Time > _TimeElapsed + _TimeUntilDisplay;

    public void StartWriting()
    {
        // Text already taken is not restarted; ResetShowingText empties _CurrentText, so the same
        // string can be typed again after it.
        if (_CurrentText == TargetString)
        {
            return;
        }
        _CurrentText = TargetString ?? "";
        _TimeUntilDisplay = _IntervalForCharacterDisplay * _CurrentText.Length;
        _TimeElapsed = Time.Time;
        _LastUpdateCharacter = -1;
        if (TextElement != null)
        {
            TextElement.Text = _CurrentText;
            TextElement.MaxVisibleCharacters = 0;
        }
    }

    /// <summary>
    /// A zero total makes VisibleCharacters return the full length, so the next Update shows the
    /// rest.
    /// </summary>
    public void ForceFinishWriting() => _TimeUntilDisplay = 0f;

    public void ResetShowingText()
    {
        _CurrentText = "";
        _LastUpdateCharacter = -1;
        if (TextElement != null)
        {
            TextElement.Text = "";
        }
    }

    protected internal override void Update()
    {
        if (string.IsNullOrEmpty(_CurrentText))
        {
            return;
        }
        int visible = TypeWriting.VisibleCharacters(Time.Time, _TimeElapsed, _TimeUntilDisplay, _CurrentText.Length);
        if (visible > 0 && visible != _LastUpdateCharacter)
        {
            _LastUpdateCharacter = visible;
            if (TextElement != null)
            {
                TextElement.MaxVisibleCharacters = visible;
            }
        }
    }
}
