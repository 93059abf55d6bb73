/*
 * Holds one expected endpoint; its field arrays read "name type" in declaration order.
 */
namespace Zuthrane.Game.Tests.Api;

internal sealed record EndpointRow(
    string Call, string Path, string Method, bool Token, string Request, string[] RequestFields, string Response, string[] ResponseFields);
