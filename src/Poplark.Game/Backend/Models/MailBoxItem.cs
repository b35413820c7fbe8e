/*
 * Describes one mailbox message and its kind; MailBoxFormatter reads an array of them from JSON.
 */
using MessagePack;

namespace KVX.Models;

public enum MailContentType { Normal = 1, Reward = 2, OpenLink = 3, Input = 4 }

[MessagePackObject]
public sealed class MailBoxItem
{
    [Key(0)] public string? id;
    [Key(1)] public string? title;
    [Key(2)] public string? body;
    [Key(3)] public MailContentType type;
    [Key(4)] public string? reward;
    [Key(5)] public string? link;
    [Key(6)] public long createdAt;
    /// <summary>
    /// This and the next two stay out of the MessagePack form.
    /// </summary>
    [IgnoreMember] public bool read;
    [IgnoreMember] public bool used;
    [IgnoreMember] public string metaData = "";
}
