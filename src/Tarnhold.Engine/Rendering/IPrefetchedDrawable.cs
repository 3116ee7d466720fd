namespace Tarnhold.Engine.Rendering;

/// <summary>
/// A drawable whose draw reads objects of its own beyond the component and its transform (a
/// label's text, a sheet's frames, a line's points). The draw list asks it a few entries ahead to
/// start loading them, so thousands of such drawables do not each wait on their own parts.
/// </summary>
public interface IPrefetchedDrawable
{
    /// <summary>Starts loading what the next draw will read; a hint only, it must change nothing.</summary>
    void PrefetchParts();
}
