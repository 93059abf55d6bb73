/*
 * Selects which of an AnalyticsParameter's three value fields is read.
 */
using System.Globalization;

namespace Zuthrane.Game.App.Services.Analytics;

public enum AnalyticsParameterKind
{
    Text,
    Integer,
    Float,
}
