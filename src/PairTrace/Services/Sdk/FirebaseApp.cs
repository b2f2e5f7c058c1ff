namespace PairTrace.Services.Sdk;

/// <summary>The handle of a ready analytics app.</summary>
public sealed record FirebaseApp(string Name);
