using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Connection;

/// <summary>
/// The view of <see cref="ServerWorkVM"/>: the message, a countdown of eight digits (days, hours,
/// minutes, seconds) to the end of the works, and the reboot button. The end keeps the offset the
/// server gave it (its own times are UTC+3), so the countdown is the same in any machine time zone.
/// </summary>
public class ServerWorkView : ViewBase
{
    public const string RebootButtonPart = "Background/RebootButton";
    public const string DescriptionPart = "Background/Description";
    public const string TimerPart = "Background/Timer";

    public Button? rebootButton;
    public Label? descriptionText;
    public GameObject? timer;
    public readonly Label?[] dateText = new Label?[8];
    public DateTimeOffset _timeEndWork;
    public bool _showTimer;
    private long _shownSeconds = -1;

    public event Action? OnClickRebootButton;
    public event Action<bool>? ApplicationFocus;

    /// <summary>The eight digits as shown.</summary>
    public string Digits
    {
        get
        {
            var chars = new char[8];
            for (int i = 0; i < 8; i++)
                chars[i] = dateText[i]?.Text is { Length: > 0 } t ? t[0] : ' ';
            return new string(chars);
        }
    }

    protected override void Awake()
    {
        rebootButton ??= GameObject.Find(RebootButtonPart)?.GetComponent<Button>();
        descriptionText ??= GameObject.Find(DescriptionPart)?.GetComponent<Label>();
        timer ??= GameObject.Find(TimerPart);
        for (int i = 0; i < 8; i++)
            dateText[i] ??= timer?.Find("Digit" + i)?.GetComponent<Label>();
    }

    protected override void OnEnable() => rebootButton?.AddCustomEvent(() => OnClickRebootButton?.Invoke());

    protected override void OnDisable() => rebootButton?.RemoveCustomEvent();

    protected override void OnApplicationFocus(bool hasFocus) => ApplicationFocus?.Invoke(hasFocus);

    public void InitWindow(string? description, DateTimeOffset timeEndWork)
    {
        // The server's own message is drawn as it stands: its tags are text, not colours or links.
        if (descriptionText != null)
        {
            if (string.IsNullOrEmpty(description))
            {
                descriptionText.RichText = true;
                descriptionText.Text = StringTables.For(Context).Get("CustomStrings", "ServerWorkDefault");
            }
            else
            {
                descriptionText.SetPlainText(description);
            }
        }
        _timeEndWork = timeEndWork;
        _showTimer = true;
        _shownSeconds = -1;
        timer?.SetActive(true);
    }

    public void InitUnreachable(string text)
    {
        if (descriptionText != null)
        {
            descriptionText.RichText = true;
            descriptionText.Text = text;
        }
        _showTimer = false;
        timer?.SetActive(false);
    }

    protected override void Update()
    {
        if (!_showTimer)
            return;
        var left = _timeEndWork - Context.Time.GetUtcNow();
        if (left <= TimeSpan.Zero)
        {
            _showTimer = false;
            timer?.SetActive(false);
            return;
        }
        long seconds = (long)left.TotalSeconds;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        long days = seconds / 86400;
        while (days >= 100)
            days /= 10;
        SetPair(0, (int)days);
        SetPair(2, left.Hours);
        SetPair(4, left.Minutes);
        SetPair(6, left.Seconds);
    }

    // Two digits of a value; a three-digit day count shows its first two digits.
    private void SetPair(int index, int value)
    {
        SetDigit(index, (char)('0' + value / 10 % 10));
        SetDigit(index + 1, (char)('0' + value % 10));
    }

    private void SetDigit(int index, char digit)
    {
        var label = dateText[index];
        if (label != null && (label.Text.Length != 1 || label.Text[0] != digit))
            label.Text = DigitTexts[digit - '0'];
    }

    private static readonly string[] DigitTexts = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };
}
