namespace FourFronts.Engine;

/// <summary>Where a component stands in its life. The runtime moves it forward only, never back.</summary>
public enum ComponentStage
{
    /// <summary>Attached to its object, but the object has not yet been active in the hierarchy.</summary>
    Attached,
    /// <summary><see cref="Component.OnCreated"/> has run.</summary>
    Created,
    /// <summary><see cref="Component.OnStart"/> has run; the component now receives frame updates while enabled.</summary>
    Started,
    /// <summary>Destroyed: it receives nothing more and its owner no longer lists it.</summary>
    Destroyed,
}
