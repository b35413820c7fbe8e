/*
 * Takes event reports with named values of mixed types, and text properties.
 */
namespace Poplark.Platform;

/// <summary>The analytics service.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params (string Name, object Value)[] parameters);

    void SetUserProperty(string name, string value);
}
