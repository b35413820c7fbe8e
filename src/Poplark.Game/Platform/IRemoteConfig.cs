namespace Poplark.Platform;

public enum DependencyStatus { Available, UnavailableDisabled, UnavailableOther }

/// <summary>The remote-configuration service. Its tasks may complete on any thread.</summary>
public interface IRemoteConfig
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Downloads values without changing what <see cref="GetString"/> gives.</summary>
    Task FetchAsync(TimeSpan cacheAge);

    Task ActivateAsync();

    /// <summary>The activated value; empty when there is none.</summary>
    string GetString(string key);
}
