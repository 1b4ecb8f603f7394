/*
 * Selects which event AnimationState.Drain raises; UserEvent takes its default case.
 */
namespace Zell.Engine.Skeletons;

internal enum NotificationKind { Started, Ended, Completed, UserEvent }
