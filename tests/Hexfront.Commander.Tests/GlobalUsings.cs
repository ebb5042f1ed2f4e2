global using Hexfront.Model.Events;
global using Hexfront.Model.Pieces;
global using Hexfront.Model.Rules;
global using Hexfront.Testing;
global using Hexfront.Testing.Matches;
