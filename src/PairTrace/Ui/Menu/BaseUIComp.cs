using PairTrace.Engine.Scene;

namespace PairTrace.Ui.Menu;

/// <summary>The base of plain user-interface components.</summary>
public abstract class BaseUIComp : Component;
