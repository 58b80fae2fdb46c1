/*
 * Each method unpacks a resource change or a list of them and passes the item's name and the
 * amount to the AnalyticsManager. The list overloads go through the list and report one event per
 * entry, and a null list counts as an empty one.
 */
namespace Trivo.Game.Analytics;

/// <summary>Turns resources into gained and spent events. What is missing is not reported.</summary>
public static class AnalyticsExtensionMethods
{
    extension(AnalyticsManager manager)
    {
        /// <summary>A step of the tutorial game.</summary>
        public void PracticeStep(string step) =>
            manager.ProgressionEvent(AnalyticsManager.ProgressionStatus.Complete, "PracticeMatch", step);

        // Whether a change was a gain or a loss is told by the method that the caller picks, not
        // by the sign: the amount is made positive, so -50 is reported as a gain of 50.
        public void LogSourceEvent(ResourceChangeDto? change, string itemType, string itemId)
        {
            if (change is not null)
                manager.GainResourceEvent($"{change.ResourceItem}", Math.Abs(change.Amount), itemType, itemId);
        }

        public void LogSourceEvent(IEnumerable<ResourceChangeDto>? changes, string itemType, string itemId)
        {
            foreach (var change in changes ?? [])
                manager.LogSourceEvent(change, itemType, itemId);
        }

        /// <summary>Holdings keep their sign.</summary>
        public void LogSourceEvent(IEnumerable<UserTrivoResourceDto>? resources, string itemType, string itemId)
        {
            foreach (var resource in resources ?? [])
                manager.GainResourceEvent($"{resource.ResourceItem}", resource.Amount, itemType, itemId);
        }

        // The counterpart for spending: a change of -50 is reported as 50 spent, as the event
        // itself already says that it is a loss.
        public void SinkResourceEvent(ResourceChangeDto? change, string itemType, string itemId)
        {
            if (change is not null)
                manager.SinkResourceEvent($"{change.ResourceItem}", Math.Abs(change.Amount), itemType, itemId);
        }

        public void SinkResourceEvent(IEnumerable<ResourceChangeDto>? changes, string itemType, string itemId)
        {
            foreach (var change in changes ?? [])
                manager.SinkResourceEvent(change, itemType, itemId);
        }
    }
}
