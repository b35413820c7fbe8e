namespace KVX.Models;

/// <summary>The member names are the JSON keys the backend knows.</summary>
public enum PropertyPreset
{
    name, avatar, facebookId, email, firebaseId, lang, userType, fcmToken, scene, deviceName, kvxid, receiveData,
}

public readonly record struct Property(PropertyPreset name, object? value);
