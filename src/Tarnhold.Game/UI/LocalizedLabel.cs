using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI;

/// <summary>
/// Puts a string-table entry into the label on the same object each time it is shown and when
/// the locale changes, so template texts follow the player's language.
/// </summary>
public sealed class LocalizedLabel : Component
{
    private StringTables? _tables;

    public LocalizedLabel(string table, string key)
    {
        Table = table;
        Key = key;
    }

    public string Table { get; }
    public string Key { get; }

    protected override void OnEnable()
    {
        _tables = StringTables.For(Context);
        _tables.LocaleChanged += OnLocaleChanged;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_tables != null)
            _tables.LocaleChanged -= OnLocaleChanged;
    }

    private void OnLocaleChanged(string locale) => Refresh();

    public void Refresh()
    {
        var label = GameObject.GetComponent<Label>();
        if (label != null && _tables != null)
            label.Text = _tables.Get(Table, Key);
    }
}
