CREATE TABLE endless_climbs (
    player_id   INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    is_inside   INTEGER NOT NULL DEFAULT 0,
    tower       INTEGER NOT NULL DEFAULT 1 CHECK (tower BETWEEN 1 AND 3),
    floor       INTEGER NOT NULL DEFAULT 0 CHECK (floor >= 0), -- 0 while no tower is chosen
    best_floor  INTEGER NOT NULL DEFAULT 0,
    start_level INTEGER NOT NULL DEFAULT 0,
    attack      INTEGER NOT NULL DEFAULT 0,
    defence     INTEGER NOT NULL DEFAULT 0,
    life        INTEGER NOT NULL DEFAULT 0,
    points      INTEGER NOT NULL DEFAULT 0 CHECK (points >= 0),
    restarts    INTEGER NOT NULL DEFAULT 0,
    clears      INTEGER NOT NULL DEFAULT 0,
    first_floor INTEGER NOT NULL DEFAULT 1, -- where this climb began
    away        INTEGER NOT NULL DEFAULT 0  -- minutes of absence that are not claimed yet
) STRICT;
