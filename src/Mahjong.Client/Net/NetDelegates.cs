namespace Mahjong.Client.Net;

/// <summary>A connection was closed; the manager raises it with type 0.</summary>
public delegate void Event_Socket_Close(int type);

/// <summary>One inbound message was extracted ("arrived").</summary>
public delegate void Event_MessageArrivaled(MessageData msg);

/// <summary>A connect attempt or walk ended.</summary>
public delegate void Event_Socket_ConnectResult(clientSocket? socket, bool isConnect);

/// <summary>The caller's completion of an address-list walk.</summary>
public delegate void CallBack_Socket_ConnectResult(clientSocket? socket, bool isConnect);
