global using Corvane.Protocol;
global using Corvane.Server.Infrastructure.Requests;
global using Corvane.Server.Inventory;
global using Corvane.Tables;
global using Google.Protobuf;
global using PAccount;
global using PAction;
global using PDef;
