namespace PairTrace.Services.Sdk;

/// <summary>What an ad earned: the currency and the value in micros of it.</summary>
public readonly record struct AdValue(string CurrencyCode, long Value);
