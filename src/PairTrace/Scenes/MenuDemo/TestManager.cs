using PairTrace.Engine.Scene;
using PairTrace.Ui.Menu;

namespace PairTrace.Scenes.MenuDemo;

/// <summary>Starts the menu stack of the demonstration with its home menu.</summary>
public sealed class TestManager : Component
{
    protected override void Start() => CanvasManager.Init(GlobalInfo.UIDataPath, GlobalInfo.HomeMenu);
}
