namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>The layers a cohort is drawn in, bottom to top; each is drawn for every cohort in one pass.</summary>
internal enum ECohortLayer
{
    Glow,
    Body,
    Shield,
    Fire,
    Plate,
    Count,
    ChangePlate,
    ChangeText,
}
