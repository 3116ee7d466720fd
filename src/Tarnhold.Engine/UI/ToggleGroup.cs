/*
 * Toggles join and leave through Toggle.Group, and Toggle.Set calls back here: ActiveCount lets it
 * refuse to switch off the last active toggle, and TurnOthersOff runs once the new toggle is
 * already marked on.
 */
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    internal void Add(Toggle t)
    {
        if (!_toggles.Contains(t))
            _toggles.Add(t);
    }

    internal void Remove(Toggle t) => _toggles.Remove(t);

    internal int ActiveCount()
    {
        int n = 0;
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i].IsOn)
                n++;
        return n;
    }

    internal void TurnOthersOff(Toggle on, bool notify)
    {
        // While this is true, Toggle.Set skips its last-active check, so the switch-offs below are
        // not refused; the previous setting returns after the loop.
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] == on || !_toggles[i].IsOn)
                continue;
            if (notify)
                _toggles[i].IsOn = false;
            else
                _toggles[i].SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }
}
