namespace PairTrace.Services.Sdk;

/// <summary>Why an ad failed to load or to show.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
