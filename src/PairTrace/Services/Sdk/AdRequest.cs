namespace PairTrace.Services.Sdk;

/// <summary>An ad request without targeting: each load gets a fresh one.</summary>
public sealed class AdRequest;
