namespace Zell.Engine.Skeletons;

/// <summary>A queued animation state notification, delivered once the state is consistent.</summary>
internal readonly record struct Notification(NotificationKind Kind, TrackEntry Entry, SkeletonEvent? Event = null);
