using System.Collections;
using System.Globalization;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;

namespace Tarnhold.Game.Windows.Lobby.Deck;

// The advice strip: entry i of the advice texts, the next one after 8 s, wrapping at both ends;
// the buttons step it and restart the wait. Without advice texts the strip is hidden.
public partial class BagWindowView
{
    public const float AdviceSeconds = 8f;
    public const string AdviceTable = "TutorialContent";
    public const string AdviceKeyPrefix = "TutorialDescription_";

    /// <summary>How many advice texts there are; the template counts them in the string table.</summary>
    public int tutorialItemsCount;

    /// <summary>The advice strip's own object, hidden when there is no advice.</summary>
    public GameObject? adviceStrip;

    public Routine? _tutorialRoutine;

    /// <summary>The index of the next advice to show; kept while the window is closed.</summary>
    public int _iterator;

    /// <summary>The advice on screen, or -1 before the first.</summary>
    public int ShownAdvice { get; private set; } = -1;

    /// <summary>Restarts the strip: 0 continues after the last advice shown, 1 and −1 step from the one on screen.</summary>
    public void RunTutorials(int direction)
    {
        StopTutorials();
        if (direction == 0)
            tutorialItemsCount = CountAdvice(StringTables.For(Context));
        int count = tutorialItemsCount;
        adviceStrip?.SetActive(count > 0);
        if (count <= 0)
            return;
        int start = direction == 0 || ShownAdvice < 0 ? _iterator : ShownAdvice + direction;
        start = ((start % count) + count) % count;
        _tutorialRoutine = StartRoutine(Advice(start, count));
    }

    /// <summary>The advice texts are the entries 0, 1, 2 … of the advice table, up to the first gap.</summary>
    public static int CountAdvice(StringTables tables)
    {
        int n = 0;
        while (tables.Has(AdviceTable, AdviceKeyPrefix + n.ToString(CultureInfo.InvariantCulture)))
            n++;
        return n;
    }

    private void StopTutorials()
    {
        _tutorialRoutine?.Stop();
        _tutorialRoutine = null;
    }

    private IEnumerator Advice(int index, int count)
    {
        var tables = StringTables.For(Context);
        while (true)
        {
            ShownAdvice = index;
            database?.SetPlainText(tables.Get(AdviceTable, AdviceKeyPrefix + index.ToString(CultureInfo.InvariantCulture)));
            index = (index + 1) % count;
            _iterator = index;
            yield return new WaitForSeconds(AdviceSeconds);
        }
    }
}
