namespace Vistoran.Platform;

/// <summary>
/// State that belongs to one engine and outlives its scenes. A service is made on first use and takes part in the
/// frame by overriding the phases it needs; within a phase, services run in the order they were made.
/// </summary>
public abstract class EngineService
{
    /// <summary>After the frame's input has been read, before any component runs.</summary>
    protected internal virtual void BeginFrame()
    {
    }

    /// <summary>After the components' fixed step.</summary>
    protected internal virtual void FixedStep()
    {
    }

    /// <summary>After updates and routines, before late updates.</summary>
    protected internal virtual void AfterUpdate()
    {
    }

    /// <summary>After late updates. It runs without a window too.</summary>
    protected internal virtual void BeforeDraw()
    {
    }

    /// <summary>The engine ends: release threads, processes and native memory.</summary>
    protected internal virtual void Shutdown()
    {
    }
}
