namespace Tarnhold.Engine.Timing;

/// <summary>Something the frame scheduler calls once per frame, without allocating a wait.</summary>
public interface IFrameTickable
{
    void FrameTick();
}
