-- The frontier is the highest tower open and the floors cleared in it. The climb is a beaten tower that is being repeated.
CREATE TABLE devil_tower_progress (
    player_id      INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    frontier_tower INTEGER NOT NULL DEFAULT 1 CHECK (frontier_tower >= 1),
    frontier_floor INTEGER NOT NULL DEFAULT 0,
    climb_tower    INTEGER NOT NULL DEFAULT 0,
    climb_floor    INTEGER NOT NULL DEFAULT 0
) STRICT;
