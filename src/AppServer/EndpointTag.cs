namespace Kurunoki.AppServer;

/// <summary>Route metadata naming the endpoint a request reached.</summary>
internal sealed record EndpointTag(AppServerEndpoint Endpoint);
