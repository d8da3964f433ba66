/*
 * Stands in for the device layer: calls of both kinds go into one ordered list, and typed calls
 * get their result from a table that tests may change.
 */
using Managers;

namespace Tessel.Game.Tests.Platforms;

/// <summary>A native layer that records every call and answers from a table.</summary>
internal sealed class ScriptedNativeLayer : INativeLayer
{
    public readonly List<(string method, object[] args)> calls = [];
    public readonly Dictionary<string, object> answers = new()
    {
        ["getPhoneQuality"] = 300,
        ["isPad"] = true,
        ["isBannerShowing"] = false,
        ["internalIsInterstitialAdsReady"] = true,
        ["internalIsVideoAdsReady"] = true,
        ["getUserLtv"] = 0,
    };

    public Platform? receiver;

    public void Attach(Platform receiver) => this.receiver = receiver;

    public void Call(string method, params object[] args) => calls.Add((method, args));

    public T Call<T>(string method, params object[] args)
    {
        // Recorded before the lookup, so a call that throws for want of an answer still shows in
        // the list.
        calls.Add((method, args));
        // The cast unboxes, so the stored type must match the requested one: 300 is an int and
        // asking for it as long would throw.
        return answers.TryGetValue(method, out var v) ? (T)v : throw new InvalidOperationException(method);
    }

    /// <summary>
    /// Gives the same boxed int for any class and field, so a T of int works and a T of long or
    /// string throws.
    /// </summary>
    public T GetStatic<T>(string className, string field) => (T)(object)33;

    public int Count(string method) => calls.Count(c => c.method == method);

    public IEnumerable<object[]> Args(string method) => calls.Where(c => c.method == method).Select(c => c.args);
}
