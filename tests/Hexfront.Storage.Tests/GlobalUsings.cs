global using Hexfront.Model;
global using Hexfront.Model.Board;
global using Hexfront.Model.Json;
global using Hexfront.Model.Pieces;
global using Hexfront.Model.Records;
global using Hexfront.Model.Rules;
global using Hexfront.Testing;
