using PairTrace.Data;
using PairTrace.Engine.Scene;

namespace PairTrace.Ui;

/// <summary>Reads the player record as soon as the start scene is created, before any screen touches it.</summary>
public sealed class Startup : Component
{
    protected override void Awake() => SessionPref.ReadData();
}
